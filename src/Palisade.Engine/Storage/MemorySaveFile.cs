namespace Palisade.Engine;

/// <summary>A save that outlives a host but not the process.</summary>
public sealed class MemorySaveFile : ISaveFile
{
    private volatile byte[]? _bytes;

    public byte[]? Read(Func<byte[], bool> isWhole) => _bytes;

    public void Write(byte[] bytes) => _bytes = bytes;
}
