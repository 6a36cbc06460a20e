/*
 * Lays out icons and portraits in pairs on a plain backdrop, a large picture beside a small one.
 * Icons come from the SVG files of the content, portraits from the studio's renderer, with the
 * small portrait asked for as a silhouette. Mount brings each picture to an exact square, so the
 * cells line up whatever the shape of the source.
 */
using Palisade.Desktop.Rendering;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>Contact sheets of the drawn pictures and of the portraits, each large and at the size of a small button.</summary>
public sealed class IconSection : IGallerySection
{
    private const int Large = 104, Small = 36;
    private static readonly SKColor Backdrop = new(0xa8, 0x98, 0x78);

    public void Draw(Gallery gallery)
    {
        var content = GameBoot.Content;
        // The pattern is matched against the path without its ending: "icons/coin.svg" is wanted
        // as "icons/coin" and captioned "coin".
        var files = content.Files("icons", "*.svg").Select(file => file[..^".svg".Length]).Where(gallery.Wants);
        // Each size is drawn from the SVG anew, so the small one shows what drawing at that size
        // gives, not a shrunken large one.
        gallery.SaveSheets("icons", files.Select(file => file["icons/".Length..]), columns: 10, rows: 9, name =>
            [Mount(SvgPicture.Draw(content, $"icons/{name}.svg", gallery.Pixels(Large)), gallery.Pixels(Large)),
             Mount(SvgPicture.Draw(content, $"icons/{name}.svg", gallery.Pixels(Small)), gallery.Pixels(Small))]);

        var figures = Turntable.Templates(gallery, "portraits", Turntable.IsFigure);
        gallery.SaveSheets("portraits", figures, columns: 10, rows: 9, name =>
        {
            // A started host stays open while both portraits are painted, and errors it logs count
            // as problems of the gallery.
            using var host = gallery.NewHost();
            return [Mount(gallery.Studio.Renderer.PaintPortrait(name, silhouette: false), gallery.Pixels(Large)),
                    Mount(gallery.Studio.Renderer.PaintPortrait(name, silhouette: true), gallery.Pixels(Small))];
        });
    }

    /// <summary>Puts a picture, which it disposes of, in the middle of a square.</summary>
    private static SKBitmap Mount(SKBitmap picture, int side)
    {
        using (picture)
        {
            var mount = new SKBitmap(side, side);
            using var canvas = new SKCanvas(mount);
            canvas.Clear(Backdrop);
            // Keeps the proportions and centres the picture: 100 by 50 in a square of 104 becomes
            // 104 by 52, with 26 of backdrop above and below.
            var place = new SKRect(0, 0, side, side).AspectFit(picture.Info.Size);
            canvas.DrawBitmap(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            return mount;
        }
    }
}
