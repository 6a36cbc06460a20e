using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Engine;

/// <summary>
/// Opens the game's own files so that nothing put in their place can redirect, stall or flood the game: only plain files
/// are opened, nothing is read past its bound, and no write goes through a link.
/// </summary>
public static class PlainFile
{
    /// <summary>The whole of a plain file, or null when nothing has its name. A link to a plain file is read.</summary>
    /// <exception cref="NotPlainFileException">Something else has its name, or it holds more than the bound.</exception>
    public static byte[]? Read(string path, long mostBytes)
    {
        using var stream = OpenIfThere(path);
        if (stream is null) return null;
        if (stream.Length > mostBytes) throw new NotPlainFileException(path, $"larger than {mostBytes} bytes");

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);

        // A device claims to be empty and never ends.
        if (stream.ReadByte() >= 0) throw new NotPlainFileException(path, "not a plain file");
        return bytes;
    }

    /// <inheritdoc cref="Read"/>
    public static string? ReadText(string path, long mostBytes)
    {
        if (Read(path, mostBytes) is not { } bytes) return null;

        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The whole text of a plain file that must be there, such as one that ships with the game.</summary>
    /// <exception cref="FileNotFoundException">Nothing has its name.</exception>
    /// <inheritdoc cref="Read"/>
    public static string ReadExistingText(string path, long mostBytes) =>
        ReadText(path, mostBytes) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);

    /// <summary>
    /// Opens a plain file, made if it is absent, never through a link. <see cref="FileShare.None"/> keeps other processes
    /// out of it, as it does on every system. Writes are not buffered: each reaches the file at once.
    /// </summary>
    /// <exception cref="NotPlainFileException">Something else has its name.</exception>
    public static FileStream OpenOrCreate(string path, FileAccess access, FileShare share) =>
        Open(path, access, share, create: true, follow: false);

    /// <summary>
    /// A new, empty file in place of whatever file or link had the name; what a link pointed to is never touched, and
    /// anything that takes the name in the meantime makes this fail rather than be written through.
    /// </summary>
    /// <exception cref="NotPlainFileException">A folder has the name.</exception>
    public static FileStream CreateNew(string path, FileOptions options = FileOptions.None)
    {
        if (IsFolder(path)) throw new NotPlainFileException(path, "a folder");

        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, options);
    }

    /// <summary>
    /// Opens a plain file to write at its end, made if it is absent, never through a link. A file with a second name (a
    /// hard link, such as a backup's) is some other file as well, so it is started anew rather than written.
    /// </summary>
    /// <exception cref="NotPlainFileException">Something else has its name.</exception>
    public static FileStream Append(string path)
    {
        var stream = OpenOrCreate(path, FileAccess.Write, FileShare.Read);
        if (HasSecondName(stream))
        {
            stream.Dispose();
            File.Delete(path);
            stream = OpenOrCreate(path, FileAccess.Write, FileShare.Read);
        }

        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// Whether an open file has more than one name, such as one that a backup of hard links has given it since it was opened:
    /// a file kept open for writing is then opened anew with <see cref="Append"/>.
    /// </summary>
    public static bool HasSecondName(FileStream stream) => NameCount(stream.SafeFileHandle) > 1;

    /// <summary>Moves whatever has the name, a file, a link or a folder, to a name that nothing has.</summary>
    public static void MoveAside(string path, string to)
    {
        if (Directory.Exists(path)) Directory.Move(path, to);
        else File.Move(path, to);
    }

    /// <summary>
    /// Gives a file, link or folder another name in its own folder, in place of whatever file or link had that name: a link
    /// is replaced, never written through. Between folders a move may become a copy, which writes through a link, so it is
    /// refused.
    /// </summary>
    /// <exception cref="ArgumentException">The new name is in another folder.</exception>
    public static void Rename(string path, string to)
    {
        if (FolderOf(path) != FolderOf(to)) throw new ArgumentException($"'{to}' is not in the folder of '{path}'.", nameof(to));

        File.Move(path, to, overwrite: true);
    }

    /// <summary>The bytes of a plain file, read within their bound, in place of the other file as by <see cref="Replace"/>.</summary>
    /// <exception cref="FileNotFoundException">Nothing has the first name.</exception>
    /// <inheritdoc cref="Read"/>
    public static void Copy(string path, string to, long mostBytes)
    {
        var bytes = Read(path, mostBytes) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);
        Replace(to, stream => stream.Write(bytes));
    }

    /// <summary>
    /// Replaces a file entirely or not at all: the new bytes are written to a name of their own in the same folder, synced,
    /// and renamed over the old file. A link of the file's name is replaced, never written through.
    /// </summary>
    /// <param name="keepOldAs">
    /// A name that nothing has, to which the old file moves once the new bytes are on the disk, rather than being replaced;
    /// when it cannot move, the old file stays as it was.
    /// </param>
    public static void Replace(string path, Action<Stream> write, string? keepOldAs = null)
    {
        var draft = $"{path}.{Path.GetRandomFileName()}.tmp";
        var isKept = false;
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            if (keepOldAs is not null) File.Move(path, keepOldAs);
            isKept = keepOldAs is not null;
            Rename(draft, path);
        }
        catch
        {
            File.Delete(draft);

            // The old file goes back to its name rather than be found under the other one alone.
            if (isKept && !File.Exists(path)) File.Move(keepOldAs!, path);
            throw;
        }
    }

    private static string? FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path));

    /// <summary>A folder itself, not a link to one: a link is replaced as a file is.</summary>
    private static bool IsFolder(string path) => Directory.Exists(path) && new FileInfo(path).LinkTarget is null;

    /// <summary>How many names the open file has; 1 where the system cannot tell.</summary>
    private static long NameCount(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows())
        {
            // The count of links follows the attributes, three times and the serial number of the volume, and the size.
            var information = new byte[52];
            return GetFileInformationByHandle(file, information) ? BitConverter.ToUInt32(information, 40) : 1;
        }

        return Posix.NameCount(file);
    }

    [DllImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetFileInformationByHandle(SafeFileHandle file, [Out] byte[] information);

    private static FileStream? OpenIfThere(string path)
    {
        try
        {
            return Open(path, FileAccess.Read, FileShare.Read, create: false, follow: true);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static FileStream Open(string path, FileAccess access, FileShare share, bool create, bool follow)
    {
        if (Directory.Exists(path)) throw new NotPlainFileException(path, "a folder");
        if (!follow && new FileInfo(path).LinkTarget is not null) throw new NotPlainFileException(path, "a link");

        var stream = OperatingSystem.IsWindows()
            ? new FileStream(path, create ? FileMode.OpenOrCreate : FileMode.Open, access, share, bufferSize: 0)
            : Posix.Open(path, access, share, create, follow);

        // Pipes, sockets and terminals cannot seek.
        if (stream.CanSeek) return stream;

        stream.Dispose();
        throw new NotPlainFileException(path, "not a plain file");
    }

    /// <summary>Opens without waiting, so that a pipe is refused at once instead of stopping the game until it has a peer.</summary>
    internal static class Posix
    {
        private const int WriteOnly = 1, ReadWrite = 2;
        private const int NotPermitted = 1, NotFound = 2, NoDevice = 6, Denied = 13, NotAFolder = 20;
        private const int Exclusive = 2, NoWait = 4;

        private static readonly bool IsMac = OperatingSystem.IsMacOS();

        public static int CloseOnExec => IsMac ? 0x1000000 : 0x80000;

        private static int NonBlocking => IsMac ? 0x4 : 0x800;

        private static int NoFollow => IsMac ? 0x100
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

        private static int Loop => IsMac ? 62 : 40;

        [SuppressMessage("Reliability", "CA2000", Justification = "The stream owns the handle and closes it.")]
        public static FileStream Open(string path, FileAccess access, FileShare share, bool create, bool follow)
        {
            // Made apart, and only if nothing has the name: a new file is never made through a link. (Not by open itself,
            // which cannot be handed the new file's mode everywhere.)
            if (create) MakeIfAbsent(path);

            var flags = (access switch { FileAccess.Read => 0, FileAccess.Write => WriteOnly, _ => ReadWrite })
                | NonBlocking | CloseOnExec | (follow ? 0 : NoFollow);
            var handle = new SafeFileHandle(open(path, flags), ownsHandle: true);
            if (handle.IsInvalid) throw Failure(path, Marshal.GetLastPInvokeError());
            if (share == FileShare.None && flock(handle, Exclusive | NoWait) != 0)
            {
                var code = Marshal.GetLastPInvokeError();
                handle.Dispose();
                throw new IOException($"{path} is locked.", code);
            }

            return new FileStream(handle, access, bufferSize: 0);
        }

        /// <inheritdoc cref="PlainFile.NameCount"/>
        public static long NameCount(SafeFileHandle file)
        {
            if (IsMac)
            {
                // The device, the mode, then the count of links, in two bytes.
                var status = new byte[256];
                var read = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? IntelMacStatus(file, status) : MacStatus(file, status);
                return read == 0 ? BitConverter.ToUInt16(status, 6) : 1;
            }

            // The kernel's layout is the same on every processor: the mask, the block size, the attributes, then the count.
            const int emptyPath = 0x1000, linkCount = 0x4;
            var extended = new byte[256];
            try
            {
                return statx(file, "", emptyPath, linkCount, extended) == 0 ? BitConverter.ToUInt32(extended, 16) : 1;
            }
            catch (EntryPointNotFoundException)
            {
                return 1;
            }
        }

        private static void MakeIfAbsent(string path)
        {
            try
            {
                new FileStream(path, FileMode.CreateNew, FileAccess.Write).Dispose();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Whatever is there already, or the reason that nothing can be, is for the open to report.
            }
        }

        private static Exception Failure(string path, int code)
        {
            var reason = $"{Marshal.GetPInvokeErrorMessage(code)}: '{path}'";
            return code switch
            {
                NotFound when Directory.Exists(Path.GetDirectoryName(path)) => new FileNotFoundException(reason, path),
                NotFound or NotAFolder => new DirectoryNotFoundException(reason),
                Denied or NotPermitted => new UnauthorizedAccessException(reason),
                NoDevice => new NotPlainFileException(path, "not a plain file"),
                _ when code == Loop => new NotPlainFileException(path, "a link"),
                _ => new IOException(reason, code),
            };
        }

        [DllImport("libc", SetLastError = true)]
        internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        internal static extern int flock(SafeHandle handle, int operation);

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            SafeHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static extern int MacStatus(SafeHandle file, [Out] byte[] status);

        // Intel Macs keep an older layout under the plain name; this one has the layout read above.
        [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
        private static extern int IntelMacStatus(SafeHandle file, [Out] byte[] status);
    }
}

/// <summary>Something other than a plain file of a bearable size has the name of one of the game's files.</summary>
public sealed class NotPlainFileException(string path, string what) : IOException($"{path} is {what}.")
{
    public string Path { get; } = path;

    /// <summary>What is there instead, such as "a folder".</summary>
    public string What { get; } = what;
}
