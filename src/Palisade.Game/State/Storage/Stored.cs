namespace Palisade.Game;

/// <summary>
/// A value kept under one preference key: read once, then served from memory and written at every change. A stored text
/// that cannot be read is set aside and reads as absent.
/// </summary>
public sealed class Stored<T>(StoredName name, Func<T> read, Action<T> write, Func<bool> exists)
    where T : notnull
{
    private T? _held;
    private bool _isHeld;

    public T Value
    {
        get => _isHeld && _held is { } held ? held : Hold(Unreadable.Read(name, read));
        set
        {
            Hold(value);
            write(value);
        }
    }

    /// <summary>Whether the key has ever been written.</summary>
    public bool Exists => exists();

    /// <summary>Changes the value in memory only, for counters that move too often to be written each time.</summary>
    public T Hold(T value)
    {
        _isHeld = true;
        return _held = value;
    }

    /// <summary>Writes the value held in memory, after <see cref="Hold"/> or a change made in place.</summary>
    public void Save() => write(Value);

    /// <summary>Makes the next read go to the store again.</summary>
    public void Forget() => _isHeld = false;

    /// <summary>The same key seen as another type.</summary>
    public Stored<TOther> As<TOther>(Func<T, TOther> parse, Func<TOther, T> format) where TOther : notnull =>
        new(name, () => parse(read()), value => write(format(value)), exists);
}
