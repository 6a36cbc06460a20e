using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>Something that can be rasterised, in its widget's coordinates.</summary>
internal interface IArt
{
    /// <summary>All that it paints, shadows included.</summary>
    SKRect Bounds { get; }

    void Draw(SKCanvas canvas);
}
