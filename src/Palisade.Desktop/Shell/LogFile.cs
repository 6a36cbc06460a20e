using System.Text;

namespace Palisade.Desktop;

/// <summary>Writes a run's log to game.log in the data folder. A full log takes the place of the one before it.</summary>
public sealed class LogFile : IDisposable
{
    private readonly string _folder;
    private readonly int _mostBytes;
    private readonly Lock _gate = new();
    private FileStream? _stream;
    private string _lastMessage = "";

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
            _stream?.Dispose();
            _stream = null;
        }
    }

    private FileStream Open() => PlainFile.Append(CurrentPath);

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            // A fault in a per-frame callback would otherwise push everything else out of the log.
            if (_stream is null || (level == LogLevel.Error && message == _lastMessage)) return;

            _lastMessage = message;
            if (level == LogLevel.Error) Console.Error.WriteLine(message);
            try
            {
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
                Console.Error.WriteLine($"The log {CurrentPath} cannot be written; the game goes on without it.");
                Dispose();
            }
        }
    }
}
