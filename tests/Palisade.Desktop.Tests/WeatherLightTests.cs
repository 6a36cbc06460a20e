/*
 * Has Palisade.Dev draw the camp in five looks on a virtual display, then holds the mean lightness
 * of one fixed rectangle in each picture to a lower bound.
 */
namespace Palisade.Desktop.Tests;

public sealed class WeatherLightTests : IDisposable
{
    // The yard with its soldiers, in the gallery's pictures of the camp.
    private static readonly SkiaSharp.SKRectI Yard = new(40, 520, 500, 720);

    private readonly string _folder = Directory.CreateTempSubdirectory("palisade-weather-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Night and weather change the mood, never so far that the soldiers have to be looked for.</summary>
    [Fact]
    public void Every_weather_by_day_and_by_night_leaves_the_yard_and_its_soldiers_well_lit()
    {
        string[] looks = ["Hud-rain", "Hud-sandstorm", "Hud-night", "Hud-night-rain", "Hud-night-sandstorm"];
        using var display = new VirtualDisplay();
        var dev = Path.Combine(AppContext.BaseDirectory, "Palisade.Dev");
        // Gives "play/Hud-rain,play/Hud-sandstorm" and so on; the pictures are read back below
        // under the same names.
        var only = string.Join(',', looks.Select(look => $"play/{look}"));
        var (exitCode, _, errors) = Programs.Run(dev, display.Name, "gallery", _folder, "--only", only);
        Assert.True(exitCode == 0, errors);

        var lightness = looks.ToDictionary(look => look, look => MeanLightness(Path.Combine(_folder, "play", $"{look}.png")));
        Assert.All(lightness, look => Assert.True(look.Value >= 0.52, $"{look.Key}: the yard's mean lightness is {look.Value:F3}"));
    }

    private static double MeanLightness(string picture)
    {
        using var sheet = SkiaSharp.SKBitmap.Decode(picture);
        // Right and bottom are exclusive: columns 40 to 499 and rows 520 to 719, 92,000 pixels.
        var pixels = from x in Enumerable.Range(Yard.Left, Yard.Width) from y in Enumerable.Range(Yard.Top, Yard.Height)
            select sheet.GetPixel(x, y);
        // The weights add up to 1, so black gives 0 and white 1. A pixel of (100, 150, 50) gives
        // 123.65 / 255, about 0.485, just under the bound.
        return pixels.Average(pixel => (0.299 * pixel.Red + 0.587 * pixel.Green + 0.114 * pixel.Blue) / 255);
    }
}
