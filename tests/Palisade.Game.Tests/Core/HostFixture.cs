namespace Palisade.Game.Tests;

/// <summary>
/// Base of tests that need a started host with an empty scene. An error line that a test did not take fails it.
/// </summary>
public abstract class HostFixture : IDisposable
{
    private Host? _host;

    protected Host Run => _host ?? Start();

    public void Dispose()
    {
        var problems = _host?.Log.TakeProblems() ?? [];
        _host?.Dispose();
        Assert.Empty(problems);
    }

    /// <summary>Starts a host on the given content, or on the shipped one.</summary>
    protected Host Start(string? yaml = null, Func<HostOptions, HostOptions>? change = null)
    {
        var options = GameBoot.Options;
        if (yaml is not null) options = options with { Content = ContentLibrary.FromYaml(yaml, typeof(GameBoot).Assembly) };
        _host = GameBoot.CreateHost(change?.Invoke(options) ?? options);
        _host.Start();
        return _host;
    }
}
