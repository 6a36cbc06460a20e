namespace Palisade.Platform;

/// <summary>A key-value save service outside this installation. Where two copies differ, the later write wins.</summary>
/// <remarks>Every answer comes on a later frame.</remarks>
public interface ICloudSave
{
    event Action? Initialized;
    event Action<bool>? Loaded;
    event Action<bool>? Saved;

    /// <summary>Starts the service. It neither signs in nor loads until asked.</summary>
    void Initialize();

    void SignIn(Action<bool> finished);

    void Load();

    void Save();

    /// <summary>Declares a variable: an int, a long, a bool or a text.</summary>
    void Declare<T>(string id, T defaultValue) where T : notnull;

    T Get<T>(string id) where T : notnull;

    void Set<T>(string id, T value) where T : notnull;

    /// <summary>Sets a variable back to its default.</summary>
    void Reset(string id);

    /// <summary>Keeps the copy last loaded aside, as damaged, and forgets its values.</summary>
    void SetAside();
}
