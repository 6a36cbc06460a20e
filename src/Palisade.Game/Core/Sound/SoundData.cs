namespace Palisade.Game.Oribel;

/// <summary>One request for a sound effect.</summary>
/// <param name="duration">Seconds between its turn and the start of the clip.</param>
public sealed class SoundData(string clipName, float duration, int priority, Action<int>? action, float time)
{
    /// <summary>The priority of weapon, hit and death sounds, which have a channel and a volume of their own.</summary>
    public const int BattlePriority = 0;

    public string clipName { get; } = clipName;
    public float duration { get; } = duration;
    public int priority { get; } = priority;
    public Action<int>? action { get; } = action;

    /// <summary>Seconds of life left in the queue, played or not.</summary>
    public float time { get; set; } = time;

    public bool markPlay { get; set; }
}
