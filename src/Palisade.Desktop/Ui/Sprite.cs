using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>A premultiplied texture and the rectangle, in its widget's coordinates, that it covers.</summary>
internal readonly record struct Sprite(Texture2D Texture, SKRect Area);
