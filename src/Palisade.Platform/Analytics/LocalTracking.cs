/*
 * Writes each tracking call as one line of the EventJournal, under the name "analytics",
 * "attribution" or "crash". Crash reports come from the log instead: StartCrashReports subscribes
 * Report to it, and Dispose ends that.
 */
namespace Palisade.Platform;

/// <summary>Analytics, attribution and crash reports as lines in the journal. The services' keys are left out of it.</summary>
public sealed class LocalTracking(Host host, EventJournal journal) : IAnalytics, IAttribution, IDiagnostics, IDisposable
{
    public void Start(string appKey, string channel) => journal.Write("analytics", $"start");

    public void Event(string name, string label) => journal.Write("analytics", $"event {name}: {label}");

    /// <summary>
    /// Each attribute is printed as a bracketed pair, so level = 3 with the number 1.5 ends in
    /// "[level, 3] 1.5". The journal formats with the invariant culture, which keeps the decimal
    /// point on every machine.
    /// </summary>
    public void Event(string name, IReadOnlyDictionary<string, string> attributes, float number) =>
        journal.Write("analytics", $"event {name}: {string.Join(' ', attributes)} {number}");

    public void StartLevel(string level) => journal.Write("analytics", $"level-start {level}");

    public void FailLevel(string level) => journal.Write("analytics", $"level-fail {level}");

    public void FinishLevel(string level) => journal.Write("analytics", $"level-finish {level}");

    public void PageBegin(string page) => journal.Write("analytics", $"page-begin {page}");

    public void PageEnd(string page) => journal.Write("analytics", $"page-end {page}");

    public void Pay(string productId, float price) => journal.Write("analytics", $"pay {productId} {price}");

    public void SetDeveloperKey(string key) => journal.Write("attribution", $"start");

    public void Event(string token) => journal.Write("attribution", $"event {token}");

    public void Revenue(string token, float amount) => journal.Write("attribution", $"revenue {token} {amount}");

    /// <summary>
    /// Call this once: each call adds a subscription, and Dispose removes a single one.
    /// </summary>
    public void StartCrashReports(string appId) => host.Log.Written += Report;

    public void CheckDependencies(Action<string> finished) => host.Post(() => finished(IDiagnostics.Available));

    public void Dispose() => host.Log.Written -= Report;

    private void Report(LogLevel level, string message)
    {
        // The journal itself logs a warning when it cannot write. Letting only errors through
        // keeps that warning from coming back here as another write. The message goes in as an
        // argument, so braces in it are not read as format marks.
        if (level == LogLevel.Error) journal.Write("crash", $"{message}");
    }
}
