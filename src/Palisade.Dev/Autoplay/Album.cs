namespace Palisade.Dev;

/// <summary>Pictures of a run: one a minute, one of each new combination of screens, and one of every stall.</summary>
public sealed class Album(string folder) : IDisposable
{
    private const double Interval = 60, SettleSeconds = 0.9;

    private readonly Studio _studio = new(GameBoot.Content);

    /// <summary>The album's own studio: a process can have one at a time.</summary>
    public Studio Studio => _studio;
    private readonly HashSet<string> _seen = [];
    private (string Screens, double Since) _shown = ("", 0);
    private double _next = Interval;

    public void Watch(GameDriver game, double seconds)
    {
        var screens = string.Join('+', game.Screens).Replace("Panel_", "");
        if (screens != _shown.Screens) _shown = (screens, seconds);
        if ((seconds - _shown.Since >= SettleSeconds && _seen.Add(screens)) || seconds >= _next) Take(game, seconds, screens);
    }

    public void Take(GameDriver game, double seconds, string name)
    {
        _next = seconds + Interval;
        using var picture = _studio.Shoot(game.Host);
        Studio.Save(picture, Path.Combine(folder, FormattableString.Invariant($"{seconds:000000}-{name}.png")));
    }

    public void Dispose() => _studio.Dispose();
}
