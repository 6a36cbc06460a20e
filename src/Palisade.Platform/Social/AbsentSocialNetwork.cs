/*
 * Stands in for a social network by answering each request through the host's queue with a failed
 * login or an empty result.
 */
namespace Palisade.Platform;

/// <summary>A desktop has no social network: no login succeeds, and events go to the journal.</summary>
public sealed class AbsentSocialNetwork(Host host, EventJournal journal) : ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public bool CanLogIn => false;

    public void Initialize() => IsInitialized = true;

    /// <summary>
    /// IsLoggedIn is still false when the callback runs, which tells the caller that the login
    /// failed.
    /// </summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action finished) => host.Post(finished);

    public void Query(string path, Action<IReadOnlyDictionary<string, string>> answered) =>
        host.Post(() => answered(new Dictionary<string, string>()));

    /// <summary>
    /// Each pair prints as [key, value], so level_achieved with level 3 is written as "event
    /// level_achieved [level, 3]".
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        journal.Write("social", $"event {string.Join(' ', [name, .. parameters.Select(pair => pair.ToString())])}");
}
