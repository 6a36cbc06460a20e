/*
 * Names the keys whose presses PlayerInput records and whose held state it tracks.
 */
namespace Palisade.Engine;

/// <summary>The keys that are reported.</summary>
public enum Key
{
    Backspace, Enter, Escape, Space, Left, Right, Up, Down,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
