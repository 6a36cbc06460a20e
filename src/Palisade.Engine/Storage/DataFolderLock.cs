using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Engine;

/// <summary>
/// Keeps a second game out of a data folder for as long as it is held: an exclusive lock on the file "lock", and on
/// Linux and macOS, where an open file can be deleted, on the folder itself as well.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const int WindowsSharingViolation = 32, WindowsLockViolation = 33;
    private const int LinuxWouldBlock = 11, MacWouldBlock = 35;

    private readonly FileStream? _file;
    private readonly SafeFileHandle? _folder;
    private readonly string _path;
    private readonly byte[] _mark = RandomNumberGenerator.GetBytes(16);

    public DataFolderLock(string folder)
    {
        _path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows()) _folder = LockFolder(folder);
            _file = PlainFile.OpenOrCreate(_path, FileAccess.ReadWrite, FileShare.None);
            if (_folder is not null)
            {
                // The mark goes into a file of the game's own making: the one found may be a second name of another file.
                // The folder's lock keeps every other game out while the file is made anew.
                _file.Dispose();
                _file = PlainFile.CreateNew(_path);
            }

            _file.SetLength(0);
            _file.Write(_mark);
            _file.Flush();

            // The lock file may be writable in a folder that is not.
            using (PlainFile.CreateNew(Path.Combine(folder, "lock.probe"), FileOptions.DeleteOnClose))
            {
            }
        }
        catch (NotPlainFileException error)
        {
            Dispose();
            throw InPlaceOf(error, "lock");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Dispose();
            throw Refusal(folder, error);
        }
    }

    public void Dispose()
    {
        _folder?.Dispose();
        _file?.Dispose();
    }

    /// <summary>
    /// Whether the folder of this name is still the one that was locked. It may have been moved or deleted while the game
    /// ran, and another game may have made it again since. (Neither can happen to a folder with a file open on Windows.)
    /// </summary>
    public bool IsStillHeld()
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            // A lock deleted on its own leaves the folder to no other game.
            return PlainFile.Read(_path, _mark.Length) is not { } mark || mark.AsSpan().SequenceEqual(_mark);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What keeps the game out of the folder, in a sentence for the player.</summary>
    public static StartupException Refusal(string folder, Exception error) => new(
        IsHeldElsewhere(error)
            ? $"The data folder {folder} is in use by another running game."
            : $"The data folder {folder} cannot be written ({error.Message.TrimEnd('.')}).",
        error);

    /// <summary>Tells the player that something other than a plain file has the name of one of the game's own files.</summary>
    /// <param name="error">What has the name.</param>
    /// <param name="what">What the game keeps under the name, such as "log".</param>
    public static StartupException InPlaceOf(NotPlainFileException error, string what) =>
        new($"The game keeps its {what} in {error.Path}, but that is {error.What}; move it away and start again.", error);

    /// <summary>Whether the error says that another process holds the folder.</summary>
    public static bool IsHeldElsewhere(Exception error) => error is IOException { HResult: var code } && (OperatingSystem.IsWindows()
        ? (code & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
        : code is LinuxWouldBlock or MacWouldBlock);

    private static SafeFileHandle LockFolder(string folder)
    {
        // Closed on exec, so that no program the game starts holds the lock after the game has gone.
        const int readOnly = 0, exclusive = 2, noWait = 4;
        var handle = new SafeFileHandle(PlainFile.Posix.open(folder, readOnly | PlainFile.Posix.CloseOnExec), ownsHandle: true);
        if (handle.IsInvalid) throw new IOException($"The folder cannot be opened (error {Marshal.GetLastPInvokeError()}).");
        if (PlainFile.Posix.flock(handle, exclusive | noWait) == 0) return handle;

        var code = Marshal.GetLastPInvokeError();
        handle.Dispose();
        throw new IOException("The folder is locked.", code);
    }
}
