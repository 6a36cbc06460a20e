namespace Palisade.Desktop.Rendering;

/// <summary>The ways in which a surface can be drawn.</summary>
internal enum Shading
{
    Scenery,
    Flag,
    Figure,
    Ghost,
    Unlit,
    Fog,
}
