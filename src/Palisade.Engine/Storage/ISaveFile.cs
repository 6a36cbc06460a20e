namespace Palisade.Engine;

/// <summary>Where the preference store's bytes are kept between runs.</summary>
public interface ISaveFile
{
    /// <summary>The bytes last written, or null for a new player.</summary>
    /// <param name="isWhole">Whether the caller can read these bytes. Bytes that it cannot read count as damaged.</param>
    /// <exception cref="StartupException">There is a save, but it cannot be read.</exception>
    byte[]? Read(Func<byte[], bool> isWhole);

    /// <summary>Replaces the saved bytes entirely or not at all. May be called on any thread, but on one at a time.</summary>
    void Write(byte[] bytes);

    /// <summary>Something about the writes since the last call that the player should be told once, or null.</summary>
    string? TakeNotice() => null;
}
