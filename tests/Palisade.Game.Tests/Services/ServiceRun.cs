namespace Palisade.Game.Tests;

/// <summary>A run of the advert and tracking services alone, with what they record and log.</summary>
internal sealed class ServiceRun : IDisposable
{
    private readonly SavedGame _game;

    public ServiceRun(Action<Host>? prepare = null, params string[] settings)
    {
        _game = new SavedGame(settings);
        Host.Require<EventJournal>().Written += Journal.Add;
        Host.Log.Written += (_, line) => Log.Add(line);
        prepare?.Invoke(Host);
        new SceneObject("SDKGroup").Add<SDKGroup>();
        Host.Advance();
    }

    public Host Host => _game.Host;

    public ManualWallClock Clock => _game.Clock;

    public List<string> Journal { get; } = [];

    public List<string> Log { get; } = [];

    /// <summary>The analytics events whose name begins so, each as "name: label".</summary>
    public IEnumerable<string> Events(string prefix) => Journal
        .Where(line => line.StartsWith("analytics event " + prefix, StringComparison.Ordinal))
        .Select(line => line["analytics event ".Length..]);

    public void Tap(string path) => _game.Tap(path);

    /// <summary>Lets replies from other threads in, while game time, and with it every time-out, stands still.</summary>
    public void WaitUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Host.Advance(0);
            return condition();
        },
        TimeSpan.FromSeconds(30)));

    public void Dispose() => _game.Dispose();
}
