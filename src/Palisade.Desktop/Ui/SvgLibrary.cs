/*
 * Reads drawings from the content on first use and keeps them until Dispose. SizeOf, Art and
 * DrawInline all get their picture from Load, and Stretched scales it into a box when drawn. A
 * file that fails to parse stays in _files too, so it is neither read nor reported again.
 */
using Palisade.Engine.Ui;
using SkiaSharp;
using Svg.Skia;

namespace Palisade.Desktop.Ui;

/// <summary>The content's SVG files, each parsed once.</summary>
internal sealed class SvgLibrary : IDisposable
{
    private readonly Dictionary<string, SKSvg> _files = [];

    public bool Has(PictureSource.Drawing drawing) => _files.ContainsKey(drawing.File);

    /// <summary>A picture's own size; none if its file cannot be drawn, which is reported once.</summary>
    public Vector2? SizeOf(PictureSource.Drawing drawing) =>
        Load(drawing)?.CullRect is { Width: > 0, Height: > 0 } box ? new Vector2(box.Width, box.Height) : null;

    /// <summary>
    /// Width and height stretch separately here, unlike in DrawInline, which keeps the proportions:
    /// a 100 by 50 picture in a 40 by 40 box becomes 40 by 20, centred.
    /// </summary>
    public IArt Art(PictureSource.Drawing drawing, Vector2 size) => new Stretched(Load(drawing), SKRect.Create(size.X, size.Y));

    public void DrawInline(SKCanvas canvas, string address, SKRect box)
    {
        if (UiRoot.Current.Screens.LoadPicture(address) is not PictureSource.Drawing drawing || SizeOf(drawing) is not { } own)
        {
            return;
        }

        new Stretched(Load(drawing), box.AspectFit(new SKSize(own.X, own.Y))).Draw(canvas);
    }

    /// <summary>
    /// Art handed out earlier borrows these pictures, so it must not be drawn after this.
    /// </summary>
    public void Dispose()
    {
        foreach (var svg in _files.Values) svg.Dispose();
    }

    private SKPicture? Load(PictureSource.Drawing drawing)
    {
        if (_files.TryGetValue(drawing.File, out var svg)) return svg.Picture;

        // Stored before the reading starts, so that a failure is remembered.
        _files[drawing.File] = svg = new SKSvg();
        try
        {
            svg.FromSvg(Host.Current.Content.ReadText(drawing.File));
        }
        catch (Exception error) when (error is System.Xml.XmlException or IOException or FormatException)
        {
            Host.Current.Log.Error($"content/{drawing.File}: {error.Message}");
        }

        return svg.Picture;
    }

    private sealed class Stretched(SKPicture? picture, SKRect box) : IArt
    {
        public SKRect Bounds => box;

        public void Draw(SKCanvas canvas)
        {
            if (picture is null) return;
            var own = picture.CullRect;
            var fit = SKMatrix.CreateScaleTranslation(box.Width / own.Width, box.Height / own.Height, box.Left, box.Top);
            // The picture's own corner is moved to zero first; otherwise its offset would be
            // scaled as well.
            canvas.DrawPicture(picture, fit.PreConcat(SKMatrix.CreateTranslation(-own.Left, -own.Top)));
        }
    }
}
