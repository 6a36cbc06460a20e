namespace Palisade.Platform;

/// <summary>Crash reports and the check that the machine has what the services depend on.</summary>
public interface IDiagnostics
{
    const string Available = "Available";

    /// <summary>From now on, reports every error that reaches the log.</summary>
    void StartCrashReports(string appId);

    /// <summary>Answers, on a later frame, <see cref="Available"/> or what is wrong.</summary>
    void CheckDependencies(Action<string> finished);
}
