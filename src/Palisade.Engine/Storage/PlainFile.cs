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
    public static FileStream CreateNew(string path, FileOptions options = FileOptions.None)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, options);
    }

    /// <summary>
    /// Replaces a file entirely or not at all: the new bytes are written to a name of their own in the same folder, synced,
    /// and renamed over the old file. A link of the file's name is replaced, never written through.
    /// </summary>
    public static void Replace(string path, Action<Stream> write)
    {
        var draft = $"{path}.{Path.GetRandomFileName()}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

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
    }
}

/// <summary>Something other than a plain file of a bearable size has the name of one of the game's files.</summary>
public sealed class NotPlainFileException(string path, string what) : IOException($"{path} is {what}.")
{
    public string Path { get; } = path;

    /// <summary>What is there instead, such as "a folder".</summary>
    public string What { get; } = what;
}
