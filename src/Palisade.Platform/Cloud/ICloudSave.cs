namespace Palisade.Platform;

/// <summary>The values of one copy of the game in the cloud, by id; a variable the copy lacks reads as its default.</summary>
public interface ICloudCopy
{
    T Get<T>(string id) where T : notnull;
}

/// <summary>
/// A key-value save service outside this installation. Where two copies have come as far, the later write of each variable
/// wins; otherwise the copy that has come further.
/// </summary>
/// <remarks>Every answer comes on a later frame.</remarks>
public interface ICloudSave : ICloudCopy
{
    event Action? Initialized;
    event Action<bool>? Loaded;
    event Action<bool>? Saved;

    /// <summary>
    /// Tells how far the copy that a save would go over has come beside this game: above zero further, below zero less
    /// far, zero as far. A copy that has come further is kept as it is, and that save fails; one that has come less far
    /// takes this game's values, whatever the clocks that stamped either said; between the two, the later write of each
    /// variable wins. Without it every copy counts as having come as far.
    /// </summary>
    Func<ICloudCopy, int>? Standing { get; set; }

    /// <summary>
    /// Tells whether a copy that a save would go over, one that has not come further, holds something that this game lacks,
    /// such as more of a currency: it is then kept aside first, so that the better of two games is never in one place only.
    /// </summary>
    Func<ICloudCopy, bool>? HoldsMore { get; set; }

    /// <summary>
    /// A digest of the copy that this installation wrote last, which the game keeps from run to run: a copy in the place
    /// that is still that one is this game's own earlier save, and is never kept aside for what it holds.
    /// </summary>
    string OwnCopy { get; set; }

    /// <summary>Where the copy is kept, as the player named it.</summary>
    string Where { get; }

    /// <summary>Why the last save failed; <see cref="CloudFault.None"/> after one that worked.</summary>
    CloudFault Fault { get; }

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

/// <summary>Why a save of the cloud copy failed.</summary>
public enum CloudFault
{
    None,

    /// <summary>A copy that has come further is there, and was left as it is: nothing is wrong with the folder.</summary>
    KeptFurther,

    /// <summary>Another game on this machine has been saving there for too long.</summary>
    Busy,

    /// <summary>The disk that holds the folder is full.</summary>
    NoRoom,

    /// <summary>The folder cannot be written, for any other reason.</summary>
    NotWritable,
}
