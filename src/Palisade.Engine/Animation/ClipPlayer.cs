namespace Palisade.Engine;

/// <summary>Plays one clip at a time, from its start. Events reach the components on its object.</summary>
public sealed class ClipPlayer : AnimationPlayer
{
    private readonly Playhead _playhead = new();

    public float Speed { get; set; } = 1;

    /// <summary>The clip that starts whenever the object is switched on.</summary>
    public string? Autoplay { get; set; }

    /// <summary>The fraction of that clip at which it starts, so that a row of banners does not wave as one.</summary>
    public float Phase { get; set; }

    public AnimationClip? CurrentClip => _playhead.Clip;

    public bool IsPlaying => CurrentClip is { } clip && (clip.Loop || !_playhead.AtEnd);

    public void Play(string clip)
    {
        if (FindClip(clip) is { } found) _playhead.Start(found, Controller.Motions.Fade);
    }

    protected override void OnEnabled()
    {
        if (CurrentClip is null && Autoplay is not null) _playhead.Start(FindClip(Autoplay), 0, Phase);
        base.OnEnabled();
    }

    private protected override void Advance(float seconds) => _playhead.Advance(seconds, Speed, Neighbours);

    private protected override void Sample(Span<Pose> poses) => _playhead.Sample(poses, Scratch);

    private protected override void Rewind() => _playhead.Start(null);
}
