namespace Palisade.Platform;

/// <summary>A social network: its login, questions about the player, and its own record of events.</summary>
public interface ISocialNetwork
{
    const string LevelAchievedEvent = "level_achieved";
    const string LevelParameter = "level";
    const string DescriptionParameter = "description";

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Whether there is a network to log in to at all.</summary>
    bool CanLogIn => true;

    void Initialize();

    /// <summary>Once <paramref name="finished"/> runs, <see cref="IsLoggedIn"/> tells the outcome.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action finished);

    void Query(string path, Action<IReadOnlyDictionary<string, string>> answered);

    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
