using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Palisade.Platform;

/// <summary>
/// One game's turn at changing a cloud folder, held against every other game on this machine, whichever user, terminal or
/// session started it, and whichever name it knows the folder by: the turn belongs to the folder the name leads to.
/// </summary>
/// <remarks>
/// On Linux and macOS it is an exclusive lock on a file in /tmp, the one folder that every session shares; the system lets
/// go of it when the process ends, however it ends. On Windows it is a mutex in the namespace of all sessions.
/// </remarks>
internal sealed class CloudTurn : IDisposable
{
    private static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(5);

    private readonly FileStream? _file;
    private readonly Mutex? _mutex;

    private CloudTurn(FileStream? file, Mutex? mutex) => (_file, _mutex) = (file, mutex);

    /// <summary>Where the lock of a folder is kept on Linux and macOS.</summary>
    public static string LockFileOf(string folder) => Path.Combine("/tmp", $"palisade-cloud-{NameOf(folder)}.lock");

    /// <summary>Waits for the folder's turn.</summary>
    /// <exception cref="IOException">Another game kept it longer than <paramref name="mostWait"/>.</exception>
    [SuppressMessage("Reliability", "CA2000", Justification = "The turn owns the lock and lets go of it.")]
    public static CloudTurn Take(string folder, TimeSpan mostWait) =>
        OperatingSystem.IsWindows() ? new(null, TakeMutex(folder, mostWait)) : new(TakeLockFile(folder, mostWait), null);

    public void Dispose()
    {
        _file?.Dispose();
        _mutex?.ReleaseMutex();
        _mutex?.Dispose();
    }

    private static FileStream TakeLockFile(string folder, TimeSpan mostWait)
    {
        var path = LockFileOf(folder);
        using var pause = new ManualResetEventSlim();
        for (var watch = Stopwatch.StartNew(); ; pause.Wait(PollEvery))
        {
            try
            {
                // Read only: a lock file that a game of another user made is locked as well as one of this user's.
                return PlainFile.OpenOrCreate(path, FileAccess.Read, FileShare.None);
            }
            catch (IOException error) when (DataFolderLock.IsHeldElsewhere(error) && watch.Elapsed < mostWait)
            {
            }
            catch (IOException error) when (DataFolderLock.IsHeldElsewhere(error))
            {
                throw TooLong(error);
            }
        }
    }

    private static Mutex TakeMutex(string folder, TimeSpan mostWait)
    {
        var mutex = new Mutex(initiallyOwned: false, $@"Global\palisade-cloud-{NameOf(folder)}");
        try
        {
            if (mutex.WaitOne(mostWait)) return mutex;
        }
        catch (AbandonedMutexException)
        {
            // A game that ended while saving has left nothing half done: each write is a rename.
            return mutex;
        }

        mutex.Dispose();
        throw TooLong(null);
    }

    private static IOException TooLong(Exception? error) => new("Another game has been saving to it for too long.", error);

    /// <summary>The same for every name of one folder: links followed, and letters folded where the case does not count.</summary>
    private static string NameOf(string folder)
    {
        var path = Resolved(folder);
        if (!OperatingSystem.IsLinux()) path = path.ToUpperInvariant();
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(path)))[..32];
    }

    private static string Resolved(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (OperatingSystem.IsWindows())
            return new DirectoryInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;

        // A folder that is not there yet has no links to follow; no game can write into it either.
        var resolved = Posix.realpath(full, IntPtr.Zero);
        if (resolved == IntPtr.Zero) return full;

        try
        {
            return Marshal.PtrToStringUTF8(resolved) ?? full;
        }
        finally
        {
            Posix.free(resolved);
        }
    }

    private static class Posix
    {
        [DllImport("libc", SetLastError = true)]
        public static extern IntPtr realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

        [DllImport("libc")]
        public static extern void free(IntPtr pointer);
    }
}
