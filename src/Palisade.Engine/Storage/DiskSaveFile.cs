using System.Security.Cryptography;

namespace Palisade.Engine;

/// <summary>A checksummed save with its predecessor, in a data folder that it locks against a second game.</summary>
public sealed class DiskSaveFile : ISaveFile, IDisposable
{
    /// <summary>Far above any real save; a larger file is taken as damaged.</summary>
    public const long MostBytes = 64 << 20;

    private readonly string _folder;
    private DataFolderLock _lock;
    private volatile string? _notice;

    public DiskSaveFile(string folder)
    {
        _folder = folder;
        _lock = new DataFolderLock(folder);
    }

    /// <summary>Whether the last read had to fall back on the previous save. The player should be told.</summary>
    public bool FellBack { get; private set; }

    public string CurrentPath => Path.Combine(_folder, "save.dat");
    public string PreviousPath => Path.Combine(_folder, "save.previous.dat");
    private string TemporaryPath => Path.Combine(_folder, "save.new.dat");

    public byte[]? Read(Func<byte[], bool> isWhole)
    {
        // No save could ever be put in its place, and a new game would be lost.
        if (Directory.Exists(CurrentPath))
            throw new StartupException($"{CurrentPath} is a folder where the saved game should be; move it away and start again.");

        if (ReadChecked(CurrentPath, isWhole) is { } current) return current;
        if (!File.Exists(CurrentPath))
        {
            // A write that was cut off between its two renames has left the newest save under the temporary name.
            if (ReadChecked(TemporaryPath, isWhole) is { } newest)
            {
                Reading(() => File.Move(TemporaryPath, CurrentPath));
                return newest;
            }

            if (!File.Exists(PreviousPath)) return null;
        }

        var previous = ReadChecked(PreviousPath, isWhole)
            ?? throw new StartupException($"The saved game in {_folder} is damaged and has no good copy; nothing was changed.");
        foreach (var damaged in new[] { CurrentPath, TemporaryPath }.Where(File.Exists))
            Reading(() => File.Move(damaged, FreeNameForDamaged(damaged)));
        FellBack = true;
        KeepAsCurrent(previous);
        return previous;
    }

    /// <summary>
    /// Makes the save that was fallen back on the current one too, so that a game ended before its first save of its own
    /// starts again from it, told nothing more, and still has two good copies.
    /// </summary>
    private void KeepAsCurrent(byte[] previous)
    {
        try
        {
            Write(previous);
        }
        catch (IOException)
        {
            // The game's own saves try again, and tell the player if they cannot.
        }
    }

    public void Write(byte[] bytes)
    {
        Writing(() =>
        {
            if (!Directory.Exists(_folder) || !_lock.IsStillHeld()) TakeFolderAgain();
            foreach (var inTheWay in new[] { TemporaryPath, PreviousPath }.Where(Directory.Exists)) SetAside(inTheWay);
            using (var stream = PlainFile.CreateNew(TemporaryPath))
            {
                stream.Write(SHA256.HashData(bytes));
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(CurrentPath)) PlainFile.Rename(CurrentPath, PreviousPath);
            PlainFile.Rename(TemporaryPath, CurrentPath);
        });
    }

    public string? TakeNotice() => Interlocked.Exchange(ref _notice, null);

    /// <summary>What the player is told when the game ends with changes that could not be saved.</summary>
    public string Unsaved() => File.Exists(CurrentPath)
        ? $"The game could not be saved in {_folder}; the last good save is kept."
        : $"The game could not be saved in {_folder}, and no save of it is left there.";

    public void Dispose() => _lock.Dispose();

    /// <summary>
    /// Makes the folder again after it has been moved or deleted while the game ran, so that what has been played since is
    /// not lost, and locks the folder now found under its name, which may be another game's.
    /// </summary>
    private void TakeFolderAgain()
    {
        var wasGone = !Directory.Exists(_folder);

        // Let go first: the folder may be this game's own after all, with only its lock file changed.
        _lock.Dispose();
        try
        {
            _lock = new DataFolderLock(_folder);
        }
        catch (StartupException error)
        {
            throw new IOException(error.Message, error);
        }

        if (wasGone) _notice = $"The data folder {_folder} was gone, so it was made again and the game is saved there.";
    }

    /// <summary>Moves a folder that has a name the save needs out of its way, as a damaged save is moved.</summary>
    private void SetAside(string folder)
    {
        var aside = FreeNameForDamaged(folder);
        PlainFile.MoveAside(folder, aside);
        var notice = $"A folder had the name {folder}, which the save needs, so it was moved to {aside}.";
        _notice = _notice is { } earlier ? $"{earlier} {notice}" : notice;
    }

    private static byte[]? ReadChecked(string path, Func<byte[], bool> isWhole)
    {
        const int sum = SHA256.HashSizeInBytes;
        byte[]? bytes;
        try
        {
            bytes = Reading(() => PlainFile.Read(path, MostBytes));
        }
        catch (NotPlainFileException)
        {
            // Nothing that a save could be.
            return null;
        }

        if (bytes is null) return null;
        var body = bytes.AsSpan(Math.Min(sum, bytes.Length));
        return bytes.Length > sum && SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(0, sum)) && isWhole(body.ToArray())
            ? body.ToArray()
            : null;
    }

    private static T Reading<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception error) when (error is IOException and not NotPlainFileException or UnauthorizedAccessException)
        {
            throw new StartupException($"The saved game cannot be read ({error.Message.TrimEnd('.')}); nothing was changed.", error);
        }
    }

    private static void Reading(Action operation) => Reading(() =>
    {
        operation();
        return 0;
    });

    private void Writing(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The game cannot be saved in {_folder} ({error.Message.TrimEnd('.')}).", error);
        }
    }

    /// <summary>A name for a damaged file that no other damaged file has taken, so that none is ever overwritten.</summary>
    private string FreeNameForDamaged(string path) =>
        Enumerable.Range(1, int.MaxValue - 1)
            .Select(n => Path.Combine(_folder, $"{Path.GetFileNameWithoutExtension(path)}.damaged-{n}.dat"))
            .First(name => !File.Exists(name) && !Directory.Exists(name));
}
