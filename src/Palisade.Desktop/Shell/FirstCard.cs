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

    // The loading screen's darkest colour, at the foot of its land.
    private static readonly SKColor Shade = new(0x1d, 0x17, 0x30);

    /// <summary>Starts drawing the card, at the size of the screen in UI units, while the game and its window start.</summary>
    public static Task<SKBitmap> Prepare(ContentLibrary content) => Task.Run(() => Draw(content, Screen.Width, Screen.Height));

    /// <summary>Shows the card, once drawn; meanwhile the window has its colour, not black.</summary>
    public static void Show(GameWindow window, Task<SKBitmap> drawing)
    {
        var place = window.Picture;
        if (!drawing.IsCompleted) Present(null, place);
        using var card = drawing.GetAwaiter().GetResult();
        Present(card, place);
    }

    private static void Present(SKBitmap? card, Letterbox place)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(23, 15, 13, 255));
        Raylib.DrawRectangle(place.X, place.Y, place.Width, place.Height, new Raylib_cs.Color(Shade.Red, Shade.Green, Shade.Blue, (byte)255));
        if (card is not null && place is { Width: > 0, Height: > 0 })
        {
            var texture = Raylib.LoadTextureFromImage(Bitmaps.AsImage(card));
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.DrawTexturePro(
                texture, new Rectangle(0, 0, card.Width, card.Height), new Rectangle(place.X, place.Y, place.Width, place.Height),
                Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
            Raylib.UnloadTexture(texture);
            return;
        }

        Raylib.EndDrawing();
    }

    private static SKBitmap Draw(ContentLibrary content, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Shade);
        using (var drawn = SvgPicture.Draw(content, Land, Math.Max(width, height)))
        using (var land = SKImage.FromBitmap(drawn))
        {
            canvas.DrawImage(land, SKRect.Create(width, height), SKSamplingOptions.Default);
        }

        var scale = (float)width / Screen.Width;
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
