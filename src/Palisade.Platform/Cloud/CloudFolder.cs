using System.Text.Json;
using System.Text.RegularExpressions;

namespace Palisade.Platform;

/// <summary>The cloud as one file in a folder that the player names, such as one that is synced between machines.</summary>
public sealed partial class CloudFolder(Host host, string folder) : ICloudSave
{
    public const string Setting = "CloudFolder";
    public const string FileName = "palisade-cloud.json";

    /// <summary>Far above any real copy; a larger file is taken as damaged.</summary>
    public const long MostBytes = 16 << 20;

    /// <summary>How long a save waits for another game on this machine to finish its own with the same folder.</summary>
    private static readonly TimeSpan MostWaitForOtherGame = TimeSpan.FromSeconds(5);

    private static readonly JsonSerializerOptions Format =
        Json.Locked(new() { WriteIndented = true, RespectRequiredConstructorParameters = true });

    private readonly Dictionary<string, object> _defaults = [];
    private readonly Dictionary<string, Entry> _entries = [];

    public event Action? Initialized;
    public event Action<bool>? Loaded;
    public event Action<bool>? Saved;

    public Func<ICloudCopy, int>? Standing { get; set; }

    private string FilePath => Path.Combine(folder, FileName);

    public void Initialize() => host.Post(() => Initialized?.Invoke());

    public void SignIn(Action<bool> finished) => Attempt(() => Directory.CreateDirectory(folder), finished);

    public void Load() => Attempt(() =>
    {
        // A folder by the copy's name, such as one that a sync made, holds no copy: it is set aside as a damaged copy is.
        if (Directory.Exists(FilePath)) WhileOthersWait(() => PlainFile.MoveAside(FilePath, FreeNameFor("damaged")));
        Merge(ReadFile());
    }, success => Loaded?.Invoke(success));

    // Not in the background: the last save of a run comes just before the process ends.
    public void Save() => Attempt(() => WhileOthersWait(WriteFile), success => Saved?.Invoke(success));

    public void Declare<T>(string id, T defaultValue) where T : notnull => _defaults[id] = defaultValue;

    public T Get<T>(string id) where T : notnull => ValueOf<T>(_entries, id);

    public void Set<T>(string id, T value) where T : notnull
    {
        // A write comes after whatever it replaces, even if the other machine's clock is ahead.
        var after = _entries.TryGetValue(id, out var old) ? After(old.Written) : 0;
        var now = host.WallClock.GetUtcNow().ToUnixTimeMilliseconds();
        _entries[id] = new Entry(JsonSerializer.SerializeToElement<object>(value), Math.Max(now, after));
    }

    private static long After(long written) => written < long.MaxValue ? written + 1 : written;

    public void Reset(string id) => Set(id, _defaults[id]);

    public void SetAside() => MoveAside("damaged");

    public void KeepAside() => MoveAside("kept");

    private void MoveAside(string kind)
    {
        _entries.Clear();
        Attempt(() => WhileOthersWait(() => File.Move(FilePath, FreeNameFor(kind))), _ => { });
    }

    private T ValueOf<T>(Dictionary<string, Entry> entries, string id) where T : notnull =>
        (T)(entries.TryGetValue(id, out var entry) ? Read(id, entry) : _defaults[id]);

    private object Read(string id, Entry entry) =>
        entry.Value.Deserialize(_defaults[id].GetType()) ?? throw new JsonException($"'{id}' has no value.");

    /// <summary>The copy in the folder, or none; a copy with any variable that cannot be read is refused whole.</summary>
    private Dictionary<string, Entry>? ReadFile()
    {
        if (PlainFile.ReadText(FilePath, MostBytes) is not { } text) return null;

        var stored = JsonSerializer.Deserialize<Dictionary<string, Entry>>(text, Format) ?? [];

        // All or nothing: half of a damaged copy is not a game.
        foreach (var (id, entry) in stored.Where(pair => _defaults.ContainsKey(pair.Key))) Read(id, entry);
        return stored;
    }

    /// <summary>Between copies that have come as far, the later write of each variable wins.</summary>
    private void Merge(Dictionary<string, Entry>? stored)
    {
        foreach (var (id, entry) in stored ?? [])
        {
            if (!_entries.TryGetValue(id, out var own) || entry.Written > own.Written) _entries[id] = entry;
        }
    }

    /// <summary>
    /// Over a copy that has come less far this game's own values go, whatever the clocks that stamped either said; each
    /// is stamped after the one it replaces. What this game has no value of is kept.
    /// </summary>
    private void GoOver(Dictionary<string, Entry> stored)
    {
        foreach (var (id, entry) in stored)
        {
            if (!_entries.TryGetValue(id, out var own)) _entries[id] = entry;
            else if (entry.Written >= own.Written) _entries[id] = own with { Written = After(entry.Written) };
        }
    }

    private bool WriteFile()
    {
        RemoveLeftovers();
        Dictionary<string, Entry>? stored = null;
        try
        {
            stored = ReadFile();
        }
        catch (Exception error) when (error is JsonException or NotPlainFileException)
        {
            PlainFile.MoveAside(FilePath, FreeNameFor("damaged"));
        }

        if (stored is not null)
        {
            var standing = Standing?.Invoke(new StoredCopy(this, stored)) ?? 0;
            if (standing > 0) return false;

            if (standing < 0) GoOver(stored);
            else Merge(stored);
        }

        PlainFile.Replace(FilePath, stream => JsonSerializer.Serialize(stream, _entries, Format));
        return true;
    }

    /// <summary>
    /// Runs a change of the folder while no other game on this machine changes it: the copy that a save compares with
    /// must still be the one there when it writes.
    /// </summary>
    private T WhileOthersWait<T>(Func<T> change)
    {
        using var turn = CloudTurn.Take(folder, MostWaitForOtherGame);
        return change();
    }

    /// <summary>
    /// Deletes the drafts of the copy that a game ended before it could rename, as a kill or a power cut leaves them. Only
    /// plain files of the drafts' own pattern go: no other game on this machine is writing one while this one has its turn.
    /// </summary>
    private void RemoveLeftovers()
    {
        foreach (var draft in Directory.EnumerateFiles(folder, $"{FileName}.*.tmp"))
        {
            try
            {
                if (Draft().IsMatch(Path.GetFileName(draft)) && new FileInfo(draft).LinkTarget is null) File.Delete(draft);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // One left for the next write: this one can go on without it.
            }
        }
    }

    /// <summary>The name of a draft of the copy: the file's name, a random one of eight and three letters, then ".tmp".</summary>
    [GeneratedRegex(@"^palisade-cloud\.json\.[a-z0-9]{8}\.[a-z0-9]{3}\.tmp$")]
    private static partial Regex Draft();

    private void WhileOthersWait(Action change) => WhileOthersWait(() =>
    {
        change();
        return true;
    });

    private void Attempt(Action work, Action<bool> finished) => Attempt(() =>
    {
        work();
        return true;
    }, finished);

    private void Attempt(Func<bool> work, Action<bool> finished)
    {
        var success = folder.Length > 0;
        try
        {
            if (success) success = work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            host.Log.Warn($"The cloud folder cannot be used: {error.Message}");
            success = false;
        }

        host.Post(() => finished(success));
    }

    private string FreeNameFor(string kind) =>
        Enumerable.Range(1, int.MaxValue - 1)
            .Select(n => Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(FileName)}.{kind}-{n}.json"))
            .First(path => !File.Exists(path) && !Directory.Exists(path));

    private sealed class StoredCopy(CloudFolder owner, Dictionary<string, Entry> entries) : ICloudCopy
    {
        public T Get<T>(string id) where T : notnull => owner.ValueOf<T>(entries, id);
    }

    private readonly record struct Entry(JsonElement Value, long Written);
}
