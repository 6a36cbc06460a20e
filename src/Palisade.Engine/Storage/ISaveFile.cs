namespace Palisade.Engine;

/// <summary>Where the preference store's bytes are kept between runs.</summary>
public interface ISaveFile
{
    /// <summary>The bytes last written, or null for a new player.</summary>
    /// <exception cref="StartupException">There is a save, but it cannot be read.</exception>
    byte[]? Read();

    /// <summary>Replaces the saved bytes entirely or not at all. May be called on any thread, but on one at a time.</summary>
    void Write(byte[] bytes);
}
