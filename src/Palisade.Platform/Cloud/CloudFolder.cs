using System.Globalization;
using System.Security.Cryptography;
using System.Text;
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

    /// <summary>
    /// How many copies of each kind kept aside the folder holds at most: the newest ones. The two kinds are counted apart,
    /// so that copies kept for what they held never push out those of a game that had come further.
    /// </summary>
    public const int MostKept = 5;

    /// <summary>A copy of a game that had come further, or that could not be read here, set aside when it was not taken.</summary>
    private const string Further = "kept";

    /// <summary>A copy of another game that had not come further but held more, set aside as a game saved over it.</summary>
    private const string HeldMore = "held-more";

    /// <summary>How long a save waits for another game on this machine to finish its own with the same folder.</summary>
    private static readonly TimeSpan MostWaitForOtherGame = TimeSpan.FromSeconds(5);

    private static readonly JsonSerializerOptions Format =
        Json.Locked(new() { WriteIndented = true, RespectRequiredConstructorParameters = true });

    private readonly Dictionary<string, object> _defaults = [];
    private readonly Dictionary<string, Entry> _entries = [];
    private bool _isTurnWarned;
    private bool _isLettingGoWarned;

    public event Action? Initialized;
    public event Action<bool>? Loaded;
    public event Action<bool>? Saved;

    public Func<ICloudCopy, int>? Standing { get; set; }

    public Func<ICloudCopy, bool>? HoldsMore { get; set; }

    public string OwnCopy { get; set; } = "";

    public string Where => folder;

    public CloudFault Fault { get; private set; }

    /// <summary>The folders where the games of this user keep the locks by which they take turns, the first usable one taken.</summary>
    public IReadOnlyList<string> TurnPlaces { get; init; } = CloudTurn.UsualPlaces;

    /// <summary>The names that the folder's lock may have, in the order in which every game of this user tries them.</summary>
    public IEnumerable<string> LockFiles => TurnPlaces.SelectMany(place => CloudTurn.LockFilesIn(place, CloudTurn.NameOf(folder)));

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
    public void Save() => Attempt(() => WhileOthersWait(WriteFile), success => Saved?.Invoke(success), fault => Fault = fault);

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
        Attempt(() => WhileOthersWait(() =>
        {
            File.Move(FilePath, kind == Further ? NextNameFor(Further) : FreeNameFor(kind));
            if (kind == Further) LetOldCopiesGo(Further);
        }), _ => { });
    }

    /// <summary>The name of a copy kept aside of this kind, numbered after every other of its kind.</summary>
    private string NextNameFor(string kind) =>
        Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(FileName)}.{kind}-" +
            $"{(KeptCopies(kind).Select(kept => kept.Number).DefaultIfEmpty(0).Max() + 1).ToString(CultureInfo.InvariantCulture)}.json");

    /// <summary>
    /// Lets the copies kept aside of a kind go past the newest few. One that cannot be deleted stays, and stops nothing:
    /// the copy itself is written already.
    /// </summary>
    private void LetOldCopiesGo(string kind)
    {
        foreach (var old in KeptCopies(kind).Where(kept => kept.IsPlainFile).SkipLast(MostKept))
        {
            try
            {
                File.Delete(old.Path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!_isLettingGoWarned) host.Log.Warn($"An old copy kept aside in the cloud folder cannot be deleted, and stays: {error.Message}");
                _isLettingGoWarned = true;
            }
        }
    }

    /// <summary>
    /// Whatever has the name of a copy kept aside of this kind, oldest first by when it was written (a copy that another
    /// build numbered may have any number); only plain files of the name are ever let go.
    /// </summary>
    private IEnumerable<(string Path, long Number, bool IsPlainFile)> KeptCopies(string kind) =>
        Directory.EnumerateFileSystemEntries(folder, $"palisade-cloud.{kind}-*.json")
            .Select(path => (Path: path, Match: KeptCopy().Match(Path.GetFileName(path))))
            .Where(found => found.Match.Success && found.Match.Groups[1].Value == kind
                && long.TryParse(found.Match.Groups[2].Value, CultureInfo.InvariantCulture, out _))
            .Select(found => (found.Path, Number: long.Parse(found.Match.Groups[2].Value, CultureInfo.InvariantCulture),
                IsPlainFile: File.Exists(found.Path) && new FileInfo(found.Path).LinkTarget is null))
            .OrderBy(kept => kept.IsPlainFile ? File.GetLastWriteTimeUtc(kept.Path) : DateTime.MinValue)
            .ThenBy(kept => kept.Number)
            .ToList();

    [GeneratedRegex(@"^palisade-cloud\.(kept|held-more)-([0-9]{1,18})\.json$")]
    private static partial Regex KeptCopy();

    /// <summary>What tells a copy from every other: the same text has the same digest on every machine.</summary>
    private static string DigestOf(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private T ValueOf<T>(Dictionary<string, Entry> entries, string id) where T : notnull =>
        (T)(entries.TryGetValue(id, out var entry) ? Read(id, entry) : _defaults[id]);

    private object Read(string id, Entry entry)
    {
        var type = _defaults[id].GetType();
        try
        {
            return entry.Value.Deserialize(type) ?? throw new JsonException("null");
        }
        catch (JsonException error)
        {
            var kind = type == typeof(bool) ? "true or false" : type == typeof(string) ? "a text" : "a whole number";
            throw new JsonException($"The entry '{id}' of the cloud copy holds {Shown(entry.Value)}, which is not {kind}.", error);
        }

        static string Shown(JsonElement value)
        {
            var text = value.GetRawText();
            return text.Length <= 40 ? text : $"{text[..40]}...";
        }
    }

    /// <summary>The copy in the folder, or none; a copy with any variable that cannot be read is refused whole.</summary>
    private Dictionary<string, Entry>? ReadFile() =>
        PlainFile.ReadText(FilePath, MostBytes) is { } text ? Parse(text) : null;

    private Dictionary<string, Entry> Parse(string text)
    {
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

    private CloudFault WriteFile()
    {
        RemoveLeftovers();
        var (text, stored, keepAs) = ((string?)null, (Dictionary<string, Entry>?)null, (string?)null);
        try
        {
            text = PlainFile.ReadText(FilePath, MostBytes);
            if (text is not null) stored = Parse(text);
        }
        catch (Exception error) when (error is JsonException or NotPlainFileException)
        {
            PlainFile.MoveAside(FilePath, FreeNameFor("damaged"));
        }

        if (stored is not null)
        {
            var copy = new StoredCopy(this, stored);
            var standing = Standing?.Invoke(copy) ?? 0;
            if (standing > 0) return CloudFault.KeptFurther;

            // Another game's copy goes aside as it stands while this game's values go over it; this game's own earlier
            // save, which it may since have spent from, does not.
            if (DigestOf(text!) != OwnCopy && HoldsMore?.Invoke(copy) == true) keepAs = NextNameFor(HeldMore);
            if (standing < 0) GoOver(stored);
            else Merge(stored);
        }

        // Kept by renaming it once the new copy is on the disk: keeping needs no room of its own, and a copy that cannot be
        // kept is not written over either.
        var written = JsonSerializer.Serialize(_entries, Format);
        PlainFile.Replace(FilePath, stream => stream.Write(Encoding.UTF8.GetBytes(written)), keepAs);
        OwnCopy = DigestOf(written);
        if (keepAs is not null) LetOldCopiesGo(HeldMore);
        return CloudFault.None;
    }

    /// <summary>
    /// Runs a change of the folder while no other game on this machine changes it: the copy that a save compares with
    /// must still be the one there when it writes.
    /// </summary>
    private T WhileOthersWait<T>(Func<T> change)
    {
        List<string> passedOver = [];
        using var turn = CloudTurn.Take(folder, MostWaitForOtherGame, TurnPlaces, passedOver);
        if (passedOver.Count > 0 && !_isTurnWarned)
        {
            // Nothing in the way of a lock stops the copy: without any, it is written all the same.
            _isTurnWarned = true;
            host.Log.Warn(turn.IsHeld
                ? $"The cloud folder's lock passed over what was in its way: {string.Join(" ", passedOver)}"
                : $"The cloud folder is written without taking turns with other games on this machine: {string.Join(" ", passedOver)}");
        }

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
        return CloudFault.None;
    }, finished, _ => { });

    private void Attempt(Func<CloudFault> work, Action<bool> finished, Action<CloudFault> failed)
    {
        var fault = folder.Length > 0 ? CloudFault.None : CloudFault.NotWritable;
        try
        {
            if (fault == CloudFault.None) fault = work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            host.Log.Warn($"The cloud folder {folder} cannot be used: {error.Message}");
            fault = error switch
            {
                CloudBusyException => CloudFault.Busy,
                _ when PreferenceStore.IsForRoom(error) => CloudFault.NoRoom,
                _ => CloudFault.NotWritable,
            };
        }

        failed(fault);
        host.Post(() => finished(fault == CloudFault.None));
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
