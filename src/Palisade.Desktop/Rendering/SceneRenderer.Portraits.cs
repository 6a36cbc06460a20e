/*
 * Paints a content template as a square picture, in colour or as a silhouette, and keeps it as a
 * texture. Portrait answers from _portraits; on a miss it has PaintPortrait draw the model,
 * uploads the bitmap and disposes it. The textures live until the renderer's Dispose deletes them.
 */
using Raylib_cs;
using SkiaSharp;
using Color = Palisade.Engine.Color;

namespace Palisade.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private const int PortraitSize = 384;
    private static readonly SKColor SilhouetteColor = new(0x3a, 0x2c, 0x2a);

    /// <summary>
    /// A null value records that the content lacks the template.
    /// </summary>
    private readonly Dictionary<(string, bool), Texture2D?> _portraits = [];

    public Texture2D? Portrait(string template, bool silhouette)
    {
        if (_portraits.TryGetValue((template, silhouette), out var known)) return known;
        if (!_content.Has("objects", template)) return _portraits[(template, silhouette)] = null;

        using var picture = PaintPortrait(template, silhouette);
        return _portraits[(template, silhouette)] = new Texture2D
        {
            Id = TextureCache.Upload(picture, Gl.ClampToEdge),
            Width = PortraitSize,
            Height = PortraitSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>The model sits in a run of its own, so that the game's scene and dice are not disturbed.</summary>
    public SKBitmap PaintPortrait(string template, bool silhouette)
    {
        // Taken before the second host exists, so that the finally block can make this one current
        // again even when painting throws.
        var game = Host.Current;
        try
        {
            using var sitting = new Host(new HostOptions { Content = _content, Settings = game.Settings });
            sitting.Start();
            var model = sitting.Assets.Get<Template>(template).Instantiate();
            model.SetActive(true);
            Posing.StandAtEase(model);

            var picture = Photograph(sitting, Framing.Front.Including(model), PortraitSize, PortraitSize, Color.Clear);
            using var canvas = new SKCanvas(picture);
            // SrcIn keeps the picture's alpha and replaces only its colour, so the clear
            // background stays clear.
            if (silhouette) canvas.DrawColor(SilhouetteColor, SKBlendMode.SrcIn);
            return picture;
        }
        finally
        {
            game.MakeCurrent();
        }
    }
}
