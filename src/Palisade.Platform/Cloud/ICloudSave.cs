namespace Palisade.Platform;

/// <summary>The values of one copy of the game in the cloud, by id; a variable the copy lacks reads as its default.</summary>
public interface ICloudCopy
{
    T Get<T>(string id) where T : notnull;
}

/// <summary>A key-value save service outside this installation. Where two copies differ, the later write wins.</summary>
/// <remarks>Every answer comes on a later frame.</remarks>
public interface ICloudSave : ICloudCopy
{
    event Action? Initialized;
    event Action<bool>? Loaded;
    event Action<bool>? Saved;

    /// <summary>
    /// Tells, of the copy that a save would go over, whether it must be kept as it is; that save then leaves the cloud
    /// alone and fails. Without it every copy may be replaced.
    /// </summary>
    Func<ICloudCopy, bool>? Keeps { get; set; }

    /// <summary>Starts the service. It neither signs in nor loads until asked.</summary>
    void Initialize();

    void SignIn(Action<bool> finished);

    void Load();

    void Save();

    /// <summary>Declares a variable: an int, a long, a bool or a text.</summary>
    void Declare<T>(string id, T defaultValue) where T : notnull;

    void Set<T>(string id, T value) where T : notnull;

    /// <summary>Sets a variable back to its default.</summary>
    void Reset(string id);

    /// <summary>Keeps the copy last loaded aside, as damaged, and forgets its values.</summary>
    void SetAside();

    /// <summary>Keeps the copy last loaded aside under a name of its own, where no save goes over it, and forgets its values.</summary>
    void KeepAside();
}
