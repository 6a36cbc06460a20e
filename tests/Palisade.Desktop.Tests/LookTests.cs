using SkiaSharp;

namespace Palisade.Desktop.Tests;

/// <summary>What the gallery's pictures must show, measured on their pixels.</summary>
public sealed class LookTests : IDisposable
{
    // The yard with its soldiers, in the gallery's pictures of the camp.
    private static readonly SKRectI Yard = new(40, 520, 500, 720);

    // The last of a figure's four views, from behind and above as the camp's camera sees a soldier.
    private static readonly SKRectI FromBehind = new(1026, 24, 1366, 424);

    private readonly string _folder = Directory.CreateTempSubdirectory("palisade-look-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Night and weather change the mood, never so far that the soldiers have to be looked for.</summary>
    [Fact]
    public void Every_weather_by_day_and_by_night_leaves_the_yard_and_its_soldiers_well_lit()
    {
        string[] looks = ["Hud-rain", "Hud-sandstorm", "Hud-night", "Hud-night-rain", "Hud-night-sandstorm"];
        Draw([.. looks.Select(look => $"play/{look}")]);

        var lightness = looks.ToDictionary(look => look, look => MeanLightness(Picture($"play/{look}"), Yard));
        Assert.All(lightness, look => Assert.True(look.Value >= 0.52, $"{look.Key}: the yard's mean lightness is {look.Value:F3}"));
    }

    /// <summary>A soldier is told by its back, so one colour from hat to hem makes a column that has no face.</summary>
    [Fact]
    public void The_hedge_witch_from_behind_shows_more_than_her_purple()
    {
        Draw("figures/soldier_model_200007");

        using var sheet = Picture("figures");
        var (purple, figure) = (0, 0);
        foreach (var pixel in Pixels(sheet, FromBehind))
        {
            pixel.ToHsv(out var hue, out var saturation, out var value);
            var isGround = hue is >= 15 and <= 50 && saturation is > 15 and < 75 && value > 45;
            if (!isGround) figure++;
            if (hue is >= 240 and <= 300 && saturation > 15 && value > 20) purple++;
        }

        Assert.True(purple < figure / 2, $"{purple} of the {figure} pixels of her back are purple");
    }

    private void Draw(params string[] only)
    {
        using var display = new VirtualDisplay();
        var dev = Path.Combine(AppContext.BaseDirectory, "Palisade.Dev");
        var (exitCode, _, errors) = Programs.Run(dev, display.Name, "gallery", _folder, "--only", string.Join(',', only));
        Assert.True(exitCode == 0, errors);
    }

    private SKBitmap Picture(string name) => SKBitmap.Decode(Path.Combine(_folder, $"{name}.png"));

    private static IEnumerable<SKColor> Pixels(SKBitmap sheet, SKRectI area) =>
        from x in Enumerable.Range(area.Left, area.Width)
        from y in Enumerable.Range(area.Top, area.Height)
        select sheet.GetPixel(x, y);

    private static double MeanLightness(SKBitmap picture, SKRectI area)
    {
        using (picture)
        {
            return Pixels(picture, area).Average(pixel => (0.299 * pixel.Red + 0.587 * pixel.Green + 0.114 * pixel.Blue) / 255);
        }
    }
}
