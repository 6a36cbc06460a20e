namespace Palisade.Game.Tool;

/// <summary>A one-shot flag: testing it consumes it, so a set trigger tests true exactly once.</summary>
public sealed class Trigger(bool value)
{
    private bool _value = value;

    public static implicit operator Trigger(bool value) => new(value);

    public static bool operator true(Trigger trigger) => trigger.Consume();

    public static bool operator false(Trigger trigger) => !trigger.Consume();

    public static Trigger operator !(Trigger trigger) => new(!trigger.Consume());

    /// <summary>The truth test, for use inside a larger condition.</summary>
    public bool Consume()
    {
        var wasSet = _value;
        _value = false;
        return wasSet;
    }
}
