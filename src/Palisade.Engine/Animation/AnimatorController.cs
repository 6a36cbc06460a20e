namespace Palisade.Engine;

/// <summary>
/// A set of clips with the state machine that plays them. A run has one of each, so added events reach every user.
/// </summary>
[ContentKind("animations")]
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip[]> _clipsByEventKey = [];

    public AnimatorController(ContentNode definition)
    {
        Name = definition.Key;
        Motions = definition.Cached(node => new MotionSet(node));
        Machine = definition.Cached(node => new StateMachine(node, Motions));
        Clips = NewClips();
    }

    public string Name { get; }

    public IReadOnlyList<AnimationClip> Clips { get; }

    internal MotionSet Motions { get; }

    internal StateMachine Machine { get; }

    /// <summary>The clips with an event key's events, apart from those of every other key.</summary>
    internal IReadOnlyList<AnimationClip> ClipsFor(string eventKey, ClipEventSource source)
    {
        if (_clipsByEventKey.TryGetValue(eventKey, out var clips)) return clips;
        if (source.Lookup is not { } lookup) throw new InvalidOperationException($"Nothing supplies the events of '{eventKey}'.");

        clips = NewClips();
        foreach (var clip in clips)
        {
            foreach (var clipEvent in lookup(eventKey, clip)) clip.AddEvent(clipEvent);
        }

        return _clipsByEventKey[eventKey] = clips;
    }

    private AnimationClip[] NewClips() => Array.ConvertAll(Motions.Motions, motion => new AnimationClip(motion));
}
