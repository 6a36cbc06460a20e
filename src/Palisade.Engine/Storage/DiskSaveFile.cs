using System.Security.Cryptography;

namespace Palisade.Engine;

/// <summary>A checksummed save with its predecessor, in a data folder that it locks against a second game.</summary>
public sealed class DiskSaveFile : ISaveFile, IDisposable
{
    private readonly FileStream _lock;
    private readonly string _folder;

    public DiskSaveFile(string folder)
    {
        _folder = folder;
        var lockPath = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var inUse = error is IOException && File.Exists(lockPath);
            throw new StartupException(
                $"The data folder {folder} {(inUse ? "is in use by another running game" : "cannot be written")}.", error);
        }
    }

    /// <summary>Whether the last read had to fall back on the previous save. The player should be told.</summary>
    public bool FellBack { get; private set; }

    public string CurrentPath => Path.Combine(_folder, "save.dat");
    public string PreviousPath => Path.Combine(_folder, "save.previous.dat");
    private string TemporaryPath => Path.Combine(_folder, "save.new.dat");

    public byte[]? Read()
    {
        if (ReadChecked(CurrentPath) is { } current) return current;
        if (!File.Exists(CurrentPath))
        {
            // A write that was cut off between its two renames has left the newest save under the temporary name.
            if (ReadChecked(TemporaryPath) is { } newest)
            {
                File.Move(TemporaryPath, CurrentPath);
                return newest;
            }

            if (!File.Exists(PreviousPath)) return null;
        }

        var previous = ReadChecked(PreviousPath)
            ?? throw new StartupException($"The saved game in {_folder} is damaged and has no good copy; nothing was changed.");
        if (File.Exists(CurrentPath)) File.Move(CurrentPath, FreeNameForDamaged());
        FellBack = true;
        return previous;
    }

    public void Write(byte[] bytes)
    {
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write))
        {
            stream.Write(SHA256.HashData(bytes));
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(CurrentPath)) File.Move(CurrentPath, PreviousPath, overwrite: true);
        File.Move(TemporaryPath, CurrentPath);
    }

    public void Dispose() => _lock.Dispose();

    private static byte[]? ReadChecked(string path)
    {
        const int sum = SHA256.HashSizeInBytes;
        if (!File.Exists(path)) return null;

        try
        {
            var bytes = File.ReadAllBytes(path);
            return bytes.Length > sum && SHA256.HashData(bytes.AsSpan(sum)).AsSpan().SequenceEqual(bytes.AsSpan(0, sum))
                ? bytes[sum..]
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The saved game {path} cannot be opened; nothing was changed.", error);
        }
    }

    private string FreeNameForDamaged() =>
        Enumerable.Range(1, int.MaxValue - 1).Select(n => Path.Combine(_folder, $"save.damaged-{n}.dat"))
            .First(path => !File.Exists(path));
}
