namespace Palisade.Engine;

/// <summary>A motion with the events that this run has put on it. Everything that plays from the same set shares it.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipEvent> _events = [];

    internal AnimationClip(Motion motion)
    {
        Motion = motion;
        foreach (var clipEvent in motion.Events) AddEvent(clipEvent);
    }

    public string Name => Motion.Name;

    public string animationName => Name;

    public float Length => Motion.Length;

    public bool Loop => Motion.Loop;

    /// <summary>By time, and in the order they were added where times are equal.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    internal Motion Motion { get; }

    public void AddEvent(ClipEvent clipEvent)
    {
        var inside = clipEvent with { Time = Math.Clamp(clipEvent.Time, 0, Length) };
        _events.Insert(_events.FindLastIndex(other => other.Time <= inside.Time) + 1, inside);
    }
}
