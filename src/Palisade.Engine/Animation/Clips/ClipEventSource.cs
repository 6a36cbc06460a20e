namespace Palisade.Engine;

/// <summary>Where instanced animators learn which events an event key puts on a clip.</summary>
public sealed class ClipEventSource
{
    /// <summary>Supplied by the game. Asked once a run for each event key and clip.</summary>
    public Func<string, AnimationClip, IEnumerable<ClipEvent>>? Lookup { get; set; }
}
