namespace Palisade.Engine.Ui;

/// <summary>How a widget property is written in a screen file, and whether it can be blended.</summary>
internal enum PropertyKind
{
    Number,

    /// <summary>Always two numbers.</summary>
    Point,

    /// <summary>Two numbers, or one that stands for both.</summary>
    Factor,
    Color,
    Flag,
    Text,
    Style,
}
