namespace Palisade.Play.Tests;

public sealed class ScreenStackingTests
{
    /// <summary>
    /// A pop-up over its panel, a card over the screen that called it: wherever one stands over another, the ribbons that
    /// can be seen lie apart. What the game darkens behind a veil, a screen under a dimming one or a panel under its
    /// pop-up, is out of sight, and its ribbon with it.
    /// </summary>
    [Fact]
    public void No_ribbon_sits_on_another_in_any_screen_of_the_gallery()
    {
        var seen = ScreenSample.All.AsParallel().AsOrdered().Select(sample =>
        {
            using var game = sample.Launch(DeviceLanguage.English);
            sample.Reach(game);
            var drawn = UiRoot.Current.Descendants.ToList();
            var darkenings = UiRoot.Current.FindOnScreen(WindowService.DarkeningName).Select(darkening => drawn.IndexOf(darkening)).ToList();
            var ribbons = drawn.OfType<Picture>()
                .Where(cloth => cloth.OnScreen && cloth.Icon.StartsWith("frames/ribbon", StringComparison.Ordinal))
                .Where(cloth => !darkenings.Exists(darkening => darkening > drawn.IndexOf(cloth)))
                .Select(cloth => (cloth.Parent!.Path, Box: Box(cloth.Parent!)))
                .ToList();
            return (sample.Name, Ribbons: ribbons);
        }).ToList();

        // The jackpot shows its ribbon over the wheel's, which its veil darkens.
        Assert.Equal(
            ["Panel_LuckySpin.spin_Reward.title"],
            seen.Single(screen => screen.Name == "Panel_LuckySpin-jackpot").Ribbons.Select(ribbon => ribbon.Path));

        var overlaps = seen.SelectMany(screen => screen.Ribbons.SelectMany(
            (upper, index) => screen.Ribbons.Take(index)
                .Where(lower => Overlap(upper.Box, lower.Box))
                .Select(lower => $"{screen.Name}: {upper.Path} {Say(upper.Box)} overlaps {lower.Path} {Say(lower.Box)}")))
            .ToList();
        Assert.True(overlaps.Count == 0, string.Join('\n', overlaps));
    }

    /// <summary>The widget's bounds on the screen, as its smallest and largest corners.</summary>
    private static (Vector2 Min, Vector2 Max) Box(Widget widget)
    {
        Vector2[] corners = [default, widget.Size with { Y = 0 }, widget.Size with { X = 0 }, widget.Size];
        var points = corners.Select(widget.LocalToRoot).ToList();
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static string Say((Vector2 Min, Vector2 Max) box) =>
        FormattableString.Invariant($"[{box.Min.X:0},{box.Min.Y:0} to {box.Max.X:0},{box.Max.Y:0}]");
}
