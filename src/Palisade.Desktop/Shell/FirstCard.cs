using Palisade.Desktop.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>
/// What the window shows from the moment it opens until the game draws its own loading screen: that screen's land and logo,
/// so that the one follows the other without a black window between.
/// </summary>
internal static class FirstCard
{
    private const string Land = "icons/Zombie/LoadingLand.svg", Logo = "icons/Zombie/Logo.svg";

    // The logo's box on the loading screen, in UI units.
    private static readonly SKRect LogoBox = SKRect.Create(25, 66, 700, 380);

    public static void Show(GameWindow window, ContentLibrary content)
    {
        var place = window.Picture;
        if (place.Width <= 0 || place.Height <= 0) return;

        using var card = Draw(content, place.Width, place.Height);
        var texture = Raylib.LoadTextureFromImage(Bitmaps.AsImage(card));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(23, 15, 13, 255));
        Raylib.DrawTexture(texture, place.X, place.Y, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        Raylib.UnloadTexture(texture);
    }

    private static SKBitmap Draw(ContentLibrary content, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x1d, 0x17, 0x30));
        using (var drawn = SvgPicture.Draw(content, Land, Math.Max(width, height)))
        using (var land = SKImage.FromBitmap(drawn))
        {
            canvas.DrawImage(land, SKRect.Create(width, height), SKSamplingOptions.Default);
        }

        var scale = width / Screen.Width;
        var box = SKMatrix.CreateScale(scale, scale).MapRect(LogoBox);
        using var drawnLogo = SvgPicture.Draw(content, Logo, (int)MathF.Ceiling(box.Width));
        using var logo = SKImage.FromBitmap(drawnLogo);
        var fit = MathF.Min(box.Width / logo.Width, box.Height / logo.Height);
        var size = new SKSize(logo.Width * fit, logo.Height * fit);
        var at = SKRect.Create(box.MidX - (size.Width / 2), box.MidY - (size.Height / 2), size.Width, size.Height);
        canvas.DrawImage(logo, at, SKSamplingOptions.Default);
        return bitmap;
    }
}
