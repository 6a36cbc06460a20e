using System.Runtime.CompilerServices;

namespace Palisade.Game;

/// <summary>
/// Reaching a component or a screen that must be there. Where absence is part of the design (a screen not open yet, the
/// camp's objects during a stage) the caller writes <c>?.</c> and its accessor says when it is absent; everywhere else a
/// missing target is an error, never a rule that silently does nothing.
/// </summary>
internal static class Presence
{
    public static T Present<T>(this T? target, [CallerArgumentExpression(nameof(target))] string name = "") where T : class =>
        target ?? throw new InvalidOperationException($"{name} is not there.");
}
