using System.Text.Json;

namespace Palisade.Platform;

/// <summary>The cloud as one file in a folder that the player names, such as one that is synced between machines.</summary>
public sealed class CloudFolder(Host host, string folder) : ICloudSave
{
    public const string Setting = "CloudFolder";
    public const string FileName = "palisade-cloud.json";

    /// <summary>Far above any real copy; a larger file is taken as damaged.</summary>
    public const long MostBytes = 16 << 20;

    private static readonly JsonSerializerOptions Format =
        Json.Locked(new() { WriteIndented = true, RespectRequiredConstructorParameters = true });

    private readonly Dictionary<string, object> _defaults = [];
    private readonly Dictionary<string, Entry> _entries = [];

    public event Action? Initialized;
    public event Action<bool>? Loaded;
    public event Action<bool>? Saved;

    private string FilePath => Path.Combine(folder, FileName);

    public void Initialize() => host.Post(() => Initialized?.Invoke());

    public void SignIn(Action<bool> finished) => Attempt(() => Directory.CreateDirectory(folder), finished);

    public void Load() => Attempt(MergeFile, success => Loaded?.Invoke(success));

    // Not in the background: the last save of a run comes just before the process ends.
    public void Save() => Attempt(WriteFile, success => Saved?.Invoke(success));

    public void Declare<T>(string id, T defaultValue) where T : notnull => _defaults[id] = defaultValue;

    public T Get<T>(string id) where T : notnull =>
        (T)(_entries.TryGetValue(id, out var entry) ? Read(id, entry) : _defaults[id]);

    public void Set<T>(string id, T value) where T : notnull
    {
        // A write comes after whatever it replaces, even if the other machine's clock is ahead.
        var after = _entries.TryGetValue(id, out var old) ? old.Written + (old.Written < long.MaxValue ? 1 : 0) : 0;
        var now = host.WallClock.GetUtcNow().ToUnixTimeMilliseconds();
        _entries[id] = new Entry(JsonSerializer.SerializeToElement<object>(value), Math.Max(now, after));
    }

    public void Reset(string id) => Set(id, _defaults[id]);

    public void SetAside()
    {
        _entries.Clear();
        Attempt(() => File.Move(FilePath, FreeNameForDamaged()), _ => { });
    }

    private object Read(string id, Entry entry) =>
        entry.Value.Deserialize(_defaults[id].GetType()) ?? throw new JsonException($"'{id}' has no value.");

    private void MergeFile()
    {
        if (!File.Exists(FilePath)) return;
        if (new FileInfo(FilePath).Length > MostBytes) throw new JsonException($"The cloud copy is larger than {MostBytes} bytes.");

        var stored = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(FilePath), Format) ?? [];

        // All or nothing: half of a damaged copy is not a game.
        foreach (var (id, entry) in stored.Where(pair => _defaults.ContainsKey(pair.Key))) Read(id, entry);
        foreach (var (id, entry) in stored)
        {
            if (!_entries.TryGetValue(id, out var own) || entry.Written > own.Written) _entries[id] = entry;
        }
    }

    private void WriteFile()
    {
        try
        {
            MergeFile();
        }
        catch (JsonException)
        {
            File.Move(FilePath, FreeNameForDamaged());
        }

        var draft = FilePath + ".tmp";
        using (var stream = File.Create(draft))
        {
            JsonSerializer.Serialize(stream, _entries, Format);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, FilePath, overwrite: true);
    }

    private void Attempt(Action work, Action<bool> finished)
    {
        var success = folder.Length > 0;
        try
        {
            if (success) work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            host.Log.Warn($"The cloud folder cannot be used: {error.Message}");
            success = false;
        }

        host.Post(() => finished(success));
    }

    private string FreeNameForDamaged() =>
        Enumerable.Range(1, int.MaxValue - 1)
            .Select(n => Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(FileName)}.damaged-{n}.json"))
            .First(path => !File.Exists(path));

    private readonly record struct Entry(JsonElement Value, long Written);
}
