using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Palisade.Platform;

/// <summary>
/// One game's turn at changing a cloud folder, held against every other game of the same user on this machine, whichever
/// terminal or session started it, and whichever name it knows the folder by: the turn belongs to the folder the name
/// leads to.
/// </summary>
/// <remarks>
/// On Linux and macOS it is an exclusive lock on a file in a folder of the user's own, which nobody else can put anything
/// into; the system lets go of it when the process ends, however it ends. Whatever has a lock's name there and is no lock
/// file (a folder, a link, a file that cannot be opened) is passed over for the next name, the same for every game of the
/// user. On Windows it is a mutex in the namespace of all sessions, or such a file where the mutex cannot be had.
/// </remarks>
internal sealed class CloudTurn : IDisposable
{
    private const int NamesPerPlace = 4;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(5);

    private readonly FileStream? _file;
    private readonly Mutex? _mutex;

    private CloudTurn(FileStream? file, Mutex? mutex) => (_file, _mutex) = (file, mutex);

    /// <summary>
    /// The folders where this user's games keep their locks, the first one that is the user's own taken: one in the home
    /// folder, then one of the user's number in the temporary folder.
    /// </summary>
    public static IReadOnlyList<string> UsualPlaces { get; } = OperatingSystem.IsWindows()
        ? [Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "Palisade", "cloud-turns")]
        : [Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            ".local", "state", "palisade", "cloud-turns"), Path.Combine(Path.GetTempPath(), $"palisade-{Posix.geteuid()}")];

    /// <summary>Whether the turn keeps other games out; one that found no place for its lock does not.</summary>
    public bool IsHeld => _file is not null || _mutex is not null;

    /// <summary>
    /// Waits for the folder's turn. Where no lock can be had in any of the places, the turn holds nothing, and
    /// <paramref name="passedOver"/> says why.
    /// </summary>
    /// <exception cref="CloudBusyException">Another game kept it longer than <paramref name="mostWait"/>.</exception>
    [SuppressMessage("Reliability", "CA2000", Justification = "The turn owns the lock and lets go of it.")]
    public static CloudTurn Take(string folder, TimeSpan mostWait, IReadOnlyList<string> places, List<string> passedOver)
    {
        var name = NameOf(folder);
        if (OperatingSystem.IsWindows() && TakeMutex(name, mostWait, passedOver) is { } mutex) return new(null, mutex);

        var watch = Stopwatch.StartNew();
        foreach (var path in places.Where(place => IsOwnFolder(place, passedOver)).SelectMany(place => LockFilesIn(place, name)))
        {
            try
            {
                return new(TakeLockFile(path, mostWait - watch.Elapsed), null);
            }
            catch (Exception error) when (error is (IOException or UnauthorizedAccessException) and not CloudBusyException)
            {
                passedOver.Add(error.Message);
            }
        }

        return new(null, null);
    }

    public void Dispose()
    {
        _file?.Dispose();
        _mutex?.ReleaseMutex();
        _mutex?.Dispose();
    }

    /// <summary>The names that a folder's lock may have in one place, in the order in which every game tries them.</summary>
    public static IEnumerable<string> LockFilesIn(string place, string name) =>
        Enumerable.Range(1, NamesPerPlace).Select(n => Path.Combine(place, n == 1 ? $"cloud-{name}.lock" : $"cloud-{name}-{n}.lock"));

    /// <summary>The same for every name of one folder: links followed, and letters folded where the case does not count.</summary>
    public static string NameOf(string folder)
    {
        var path = Resolved(folder);
        if (!OperatingSystem.IsLinux()) path = path.ToUpperInvariant();
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(path)))[..32];
    }

    private static FileStream TakeLockFile(string path, TimeSpan mostWait)
    {
        using var pause = new ManualResetEventSlim();
        for (var watch = Stopwatch.StartNew(); ; pause.Wait(PollEvery))
        {
            try
            {
                // Read only: a lock file that cannot be written is locked as well as any other.
                return PlainFile.OpenOrCreate(path, FileAccess.Read, FileShare.None);
            }
            catch (IOException error) when (DataFolderLock.IsHeldElsewhere(error) && watch.Elapsed < mostWait)
            {
            }
            catch (IOException error) when (DataFolderLock.IsHeldElsewhere(error))
            {
                throw new CloudBusyException(error);
            }
        }
    }

    /// <summary>
    /// Made if it is absent, and taken only if it is a folder itself, not a link, of this user's, which nobody else can
    /// write into: what is found in it then is this user's own doing.
    /// </summary>
    private static bool IsOwnFolder(string place, List<string> passedOver)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(place);
                return true;
            }

            Directory.CreateDirectory(place, OwnerOnly);
            var folder = new DirectoryInfo(place);
            if (folder.LinkTarget is not null || Posix.OwnerOf(place) != Posix.geteuid())
            {
                passedOver.Add($"{place} is not a folder of this user's own.");
                return false;
            }

            if ((folder.UnixFileMode & ~OwnerOnly) != 0) folder.UnixFileMode = OwnerOnly;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            passedOver.Add(error.Message);
            return false;
        }
    }

    [SuppressMessage("Reliability", "CA2000", Justification = "The mutex goes to the turn, which lets go of it, or is disposed.")]
    private static Mutex? TakeMutex(string name, TimeSpan mostWait, List<string> passedOver)
    {
        Mutex mutex;
        try
        {
            mutex = new Mutex(initiallyOwned: false, $@"Global\palisade-cloud-{name}");
        }
        catch (Exception error) when (error is UnauthorizedAccessException or WaitHandleCannotBeOpenedException or IOException)
        {
            // Made by another user's program, for instance, that lets nobody else have it.
            passedOver.Add(error.Message);
            return null;
        }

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
        throw new CloudBusyException(null);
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
        private const int CurrentFolder = -100, NoFollow = 0x100, OwnerMask = 0x8;

        /// <summary>The number of the user that owns a file, the link itself where it is one; -1 where it cannot be told.</summary>
        public static long OwnerOf(string path)
        {
            var status = new byte[256];
            if (OperatingSystem.IsMacOS())
            {
                // The device, the mode, the count of links, the serial number, then the owner.
                var read = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? IntelMacStatus(path, status) : MacStatus(path, status);
                return read == 0 ? BitConverter.ToUInt32(status, 16) : -1;
            }

            // The mask, the block size, the attributes, the count of links, then the owner.
            return statx(CurrentFolder, path, NoFollow, OwnerMask, status) == 0 ? BitConverter.ToUInt32(status, 20) : -1;
        }

        [DllImport("libc")]
        public static extern uint geteuid();

        [DllImport("libc", SetLastError = true)]
        public static extern IntPtr realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

        [DllImport("libc")]
        public static extern void free(IntPtr pointer);

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

        [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
        private static extern int MacStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

        // Intel Macs keep an older layout under the plain name; this one has the layout read above.
        [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
        private static extern int IntelMacStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
    }
}

/// <summary>Another game on this machine has been changing the cloud folder for longer than a save waits.</summary>
public sealed class CloudBusyException(Exception? inner) : IOException("Another game has been saving to it for too long.", inner);
