namespace Palisade.Desktop.Tests;

public sealed class FigureLookTests : IDisposable
{
    // The last of a figure's four views, from behind and above as the camp's camera sees a soldier.
    private static readonly SkiaSharp.SKRectI FromBehind = new(1026, 24, 1366, 424);

    private readonly string _folder = Directory.CreateTempSubdirectory("palisade-figure-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A soldier is told by its back, so one colour from hat to hem makes a column that has no face.</summary>
    [Fact]
    public void The_hedge_witch_from_behind_shows_more_than_her_purple()
    {
        using var display = new VirtualDisplay();
        var dev = Path.Combine(AppContext.BaseDirectory, "Palisade.Dev");
        var (exitCode, _, errors) = Programs.Run(dev, display.Name, "gallery", _folder, "--only", "figures/soldier_model_200007");
        Assert.True(exitCode == 0, errors);

        using var sheet = SkiaSharp.SKBitmap.Decode(Path.Combine(_folder, "figures.png"));
        var (purple, figure) = (0, 0);
        for (var x = FromBehind.Left; x < FromBehind.Right; x++)
        {
            for (var y = FromBehind.Top; y < FromBehind.Bottom; y++)
            {
                sheet.GetPixel(x, y).ToHsv(out var hue, out var saturation, out var value);
                var isGround = hue is >= 15 and <= 50 && saturation is > 15 and < 75 && value > 45;
                if (!isGround) figure++;
                if (hue is >= 240 and <= 300 && saturation > 15 && value > 20) purple++;
            }
        }

        Assert.True(purple < figure / 2, $"{purple} of the {figure} pixels of her back are purple");
    }
}
