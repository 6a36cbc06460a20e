using System.Text;

namespace Palisade.Desktop;

/// <summary>
/// Writes a run's log to game.log in the data folder. A full log takes the place of the one before it. A log that cannot be
/// written, as on a full disk, is tried again a little later, and goes on as soon as it can.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>How long a log that could not be written waits before it is tried again.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1);

    private readonly string _folder;
    private readonly int _mostBytes;
    private readonly Lock _gate = new();
    private FileStream? _stream;
    private string _lastMessage = "";
    private bool _isDisposed, _isFailing;
    private long _retryAt;

    public LogFile(string folder, int mostBytes = 1 << 20)
    {
        (_folder, _mostBytes) = (folder, mostBytes);
        try
        {
            _stream = Open();
        }
        catch (NotPlainFileException error)
        {
            throw DataFolderLock.InPlaceOf(error, "log");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {folder} cannot be written ({error.Message.TrimEnd('.')}).", error);
        }

        Log.Written += Write;
    }

    public RunLog Log { get; } = new();

    public string CurrentPath => Path.Combine(_folder, "game.log");

    public void Dispose()
    {
        lock (_gate)
        {
            _isDisposed = true;
            Close();
        }
    }

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }

    private FileStream Open() => PlainFile.Append(CurrentPath);

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            // A fault in a per-frame callback would otherwise push everything else out of the log.
            if (_isDisposed || (level == LogLevel.Error && message == _lastMessage)) return;

            _lastMessage = message;
            if (level == LogLevel.Error) Console.Error.WriteLine(message);
            if (_stream is null && Environment.TickCount64 < _retryAt) return;

            try
            {
                _stream ??= Open();
                if (_isFailing)
                {
                    _stream.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:s} {LogLevel.Warning}: Lines before this one are missing: the log could not be written.\n"));
                    _isFailing = false;
                }

                if (_stream.Position >= _mostBytes)
                {
                    _stream.Dispose();
                    PlainFile.Rename(CurrentPath, Path.Combine(_folder, "game.previous.log"));
                    _stream = Open();
                }
                else if ((!File.Exists(CurrentPath) && Directory.Exists(_folder)) || PlainFile.HasSecondName(_stream))
                {
                    // The folder was moved or deleted, and the save has made it again; or the file has been given a second
                    // name, as by a backup made while the game runs, and what is written now would go into the backup too.
                    _stream.Dispose();
                    _stream = Open();
                }

                _stream.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:s} {level}: {message}\n"));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!_isFailing) Console.Error.WriteLine($"The log {CurrentPath} cannot be written; the game goes on, and tries it again.");
                _isFailing = true;
                _retryAt = Environment.TickCount64 + (long)RetryAfter.TotalMilliseconds;
                Close();
            }
        }
    }
}
