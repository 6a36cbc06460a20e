namespace Palisade.Engine;

/// <summary>Ints, floats and strings by key. Reading a key as another type than it was written gives the fallback.</summary>
public sealed class PreferenceStore
{
    private const double FlushInterval = 5;

    private readonly Dictionary<string, object> _values;
    private readonly ISaveFile _file;
    private readonly RunLog _log;
    private Task<Exception?>? _writing;
    private double _nextFlush = FlushInterval;
    private bool _changed;

    public PreferenceStore(ISaveFile file, RunLog log)
    {
        (_file, _log) = (file, log);
        _values = file.Read(PreferenceFormat.IsWhole) is { } bytes ? PreferenceFormat.Decode(bytes) : [];
    }

    public static PreferenceStore Current => Host.Current.Store;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Comes before each periodic write, for values that their owners keep in memory between writes.</summary>
    public event Action? Saving;

    /// <summary>Whether the last write failed. It is tried again, but the player should be told.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>Whether the last write failed because the disk, or the player's share of it, is full.</summary>
    public bool IsOutOfRoom { get; private set; }

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) as int? ?? fallback;

    public float GetFloat(string key, float fallback = 0) => _values.GetValueOrDefault(key) as float? ?? fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key) => _changed |= _values.Remove(key);

    /// <summary>Moves the value of a key to another key, whatever its type.</summary>
    public void Move(string key, string newKey)
    {
        if (!_values.Remove(key, out var value)) return;

        _values[newKey] = value;
        _changed = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    /// <summary>Writes any changes out before returning.</summary>
    public void Flush()
    {
        WaitForWrites();
        if (_changed) Report(Write(TakeSnapshot()));
    }

    internal void FlushIfDue(double realTime)
    {
        if (realTime < _nextFlush) return;

        // A write that is still going is waited for rather than skipped, so that when each write comes and what it holds,
        // and so what a crash leaves behind, never depend on how fast the disk or the other threads are.
        WaitForWrites();

        _nextFlush = realTime + FlushInterval;
        Saving?.Invoke();
        if (!_changed) return;

        var snapshot = TakeSnapshot();
        if (_file is MemorySaveFile) Report(Write(snapshot));
        else _writing = Background.Run(() => Write(snapshot));
    }

    internal void WaitForWrites()
    {
        if (_writing is not { } writing) return;

        // A write that failed in a way nobody foresaw is thrown once, and what it held is written again at the next flush.
        _writing = null;
        try
        {
            Report(writing.Result);
        }
        catch
        {
            _changed = true;
            throw;
        }
    }

    private void Set(string key, object value)
    {
        if (value.Equals(_values.GetValueOrDefault(key))) return;

        _values[key] = value;
        _changed = true;
    }

    private byte[] TakeSnapshot()
    {
        _changed = false;
        return PreferenceFormat.Encode(_values);
    }

    private Exception? Write(byte[] snapshot)
    {
        try
        {
            _file.Write(snapshot);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }

    private void Report(Exception? failure)
    {
        if (_file.TakeNotice() is { } notice) _log.Warn(notice);
        if (failure is not null && !IsFailing) _log.Error($"The game could not be saved and will try again: {failure.Message}");
        IsFailing = failure is not null;
        IsOutOfRoom = IsFailing && IsForRoom(failure);
        _changed |= IsFailing;
    }

    /// <summary>Whether a write failed for want of room on the disk, or under a quota.</summary>
    public static bool IsForRoom(Exception? failure)
    {
        const int linuxNoSpace = 28, linuxQuota = 122, macQuota = 69, windowsDiskFull = 112, windowsHandleDiskFull = 39;
        for (var error = failure; error is not null; error = error.InnerException)
        {
            if (error is not IOException { HResult: var code }) continue;
            if (OperatingSystem.IsWindows() ? (code & 0xFFFF) is windowsDiskFull or windowsHandleDiskFull
                : code == linuxNoSpace || code == (OperatingSystem.IsMacOS() ? macQuota : linuxQuota)) return true;
        }

        return false;
    }
}
