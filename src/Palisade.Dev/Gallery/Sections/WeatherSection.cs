/*
 * Loads the camp in a new host for each wanted look, runs it for a second, applies the look to the
 * scene's WeatherCon, then saves a picture and prints the frame cost once it has settled.
 */
namespace Palisade.Dev;

/// <summary>The empty camp in each weather, by night and after a defeat.</summary>
public sealed class WeatherSection : IGallerySection
{
    private const string Camp = "MiddleAge_GameScene";
    private const float SettlingSeconds = 12;

    /// <summary>
    /// The name serves as filter and as picture name, so one more row here adds a look.
    /// </summary>
    private static readonly ImmutableArray<(string Name, Action<WeatherCon> Enter)> Looks =
    [
        ("night", weather => weather.TimeChange()),
        ("rain", weather => weather.WeatherChange(Weather.Rain)),
        ("sandstorm", weather => weather.WeatherChange(Weather.SandStorm)),
        ("defeat", weather => weather.Die()),
    ];

    public void Draw(Gallery gallery)
    {
        foreach (var (name, enter) in Looks.Where(look => gallery.Wants($"weather/{look.Name}")))
        {
            gallery.Attempt(() => Draw(gallery, name, enter));
        }
    }

    private static void Draw(Gallery gallery, string name, Action<WeatherCon> enter)
    {
        using var host = gallery.NewHost();
        host.Scene.Load(Camp);
        host.RunFor(1);
        enter(host.Require<WeatherCon>());
        host.RunFor(SettlingSeconds);
        gallery.Save($"weather/{name}", host);
        gallery.PrintFrameCost(host);
    }
}
