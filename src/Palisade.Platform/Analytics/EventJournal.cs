namespace Palisade.Platform;

/// <summary>The local file that takes the place of every tracking service. It is bounded and never throws.</summary>
public sealed class EventJournal(Host host)
{
    public const string FileName = "events.log";

    /// <summary>The size at which the file is set aside; one such older file is kept.</summary>
    public const int MaxBytes = 256 * 1024;

    private const int MaxLineLength = 2000;

    private bool _hasWarned;

    /// <summary>Each entry, without its time.</summary>
    public event Action<string>? Written;

    public void Write(string service, FormattableString entry)
    {
        var line = $"{service} {FormattableString.Invariant(entry)}".ReplaceLineEndings(" | ");
        line = line[..Math.Min(line.Length, MaxLineLength)];
        Written?.Invoke(line);
        if (host.DataFolder is null) return;

        try
        {
            var file = new FileInfo(Path.Combine(host.DataFolder, FileName));
            var path = file.FullName;
            if (file is { Exists: true, Length: >= MaxBytes }) PlainFile.Rename(path, path + ".old");

            // Never through a link, never into a second name of another file, and never waiting on a pipe.
            using var stream = PlainFile.Append(path);
            stream.Write(System.Text.Encoding.UTF8.GetBytes($"{host.WallClock.GetUtcNow():u} {line}{Environment.NewLine}"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned) host.Log.Warn($"The event journal cannot be written: {error.Message}");
            _hasWarned = true;
        }
    }
}
