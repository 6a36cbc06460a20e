namespace Palisade.Engine.Ui;

/// <summary>The outline of a shape.</summary>
public enum ShapeKind
{
    Box,
    Ellipse,
    Polygon,
    Star,

    /// <summary>A wheel of light beams.</summary>
    Rays,
}
