namespace Palisade.Engine.Ui;

/// <summary>Which piece of a partly filled picture or shape is drawn.</summary>
public enum FillMethod
{
    /// <summary>From the left, with the right end carried along so that a rounded bar stays rounded.</summary>
    Bar,
    Left,
    Right,
    Top,
    Bottom,
    Clockwise,
    Anticlockwise,
}
