namespace Palisade.Engine;

/// <summary>A run's log. Tests and the developer tools treat every entry of <see cref="Problems"/> as a failure.</summary>
public sealed class RunLog
{
    private const int MostProblemsKept = 200;

    private readonly List<string> _problems = [];

    public event Action<LogLevel, string>? Written;

    /// <summary>The earliest error lines that have not been taken.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public void Warn(string message) => Written?.Invoke(LogLevel.Warning, message);

    public void Error(string message)
    {
        if (_problems.Count < MostProblemsKept) _problems.Add(message);
        Written?.Invoke(LogLevel.Error, message);
    }

    /// <summary>A reason why the game cannot run is logged as the sentence that it is; any other error with its trace.</summary>
    public void Error(Exception error) => Error(error is StartupException ? error.Message : error.ToString());

    /// <summary>Reports a look-up of something that should exist, as in <c>Missing("clip", "Run", model.Name)</c>.</summary>
    public void Missing(string what, string name, string? where = null) =>
        Error($"There is no {what} '{name}'{(where is null ? "" : $" in {where}")}.");

    /// <summary>Hands over the error lines and forgets them, for a caller that expected them.</summary>
    public string[] TakeProblems()
    {
        var taken = _problems.ToArray();
        _problems.Clear();
        return taken;
    }
}
