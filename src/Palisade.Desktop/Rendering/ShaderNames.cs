/*
 * Holds the shader names as constants, so that code can share and list them; All builds a new list
 * at each read.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>What a material may give as its shader.</summary>
public static class ShaderNames
{
    public const string Scenery = "SceneVF", Flag = "FlagAnim", Actor = "ActorVF", Crowd = "Crowd", Ghost = "Ghost";
    public const string Unlit = "Unlit", Additive = "Additive", Fog = "NoiseFog";

    public static IReadOnlyList<string> All => [Scenery, Flag, Actor, Crowd, Ghost, Unlit, Additive, Fog];
}
