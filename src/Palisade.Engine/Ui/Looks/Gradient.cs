namespace Palisade.Engine.Ui;

/// <summary>The direction in which a shape's colours follow one another.</summary>
public enum Gradient
{
    Down,
    Across,
    Radial,
}
