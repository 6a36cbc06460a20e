namespace Palisade.Engine;

/// <summary>A place in a clip. It raises the events that it passes and fades out of the clip before.</summary>
internal sealed class Playhead
{
    private float _time;
    private int _passes;
    private int _starts;
    private bool _atStart;
    private bool _shown;
    private Motion? _previous;
    private float _previousPhase;
    private float _fadeLength;
    private float _fadeLeft;

    /// <summary>Setting this keeps the place: it is for the same motion with other events.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Clip lengths played. It goes on growing after the end of a one-shot clip.</summary>
    public float NormalizedTime => Clip is null ? 0 : _passes + _time / Clip.Length;

    /// <summary>A one-shot clip is over, or a looping one came round in the last advance.</summary>
    public bool AtEnd { get; private set; }

    private float Phase => Clip is null ? 0 : MathF.Min(_time / Clip.Length, 1);

    public void Start(AnimationClip? clip, float fade = 0, float normalizedTime = 0)
    {
        // A clip that was replaced before it ever moved has not been seen, so the fade still comes from the one before.
        if (!_atStart || _fadeLeft <= 0) (_previous, _previousPhase) = (Clip?.Motion, Phase);
        _fadeLength = _fadeLeft = _previous is null || !_shown ? 0 : fade;
        _shown &= clip is not null;

        Clip = clip;
        _passes = clip is { Loop: true } ? (int)normalizedTime : 0;
        _time = (normalizedTime - _passes) * (clip?.Length ?? 0);
        _atStart = true;
        AtEnd = false;
        _starts++;
    }

    /// <summary>Drops the events that the running advance has yet to raise.</summary>
    public void Interrupt() => _starts++;

    /// <summary>A frame of a clip, with no fade into it.</summary>
    public static Playhead At(AnimationClip clip, float normalizedTime)
    {
        var still = new Playhead();
        still.Start(clip, 0, normalizedTime);
        return still;
    }

    /// <summary>The fade goes on at speed 0, so that a held figure still arrives in its new pose.</summary>
    public void Advance(float seconds, float speed, IClipEventReceiver? receiver)
    {
        _shown = Clip is not null;
        _fadeLeft -= seconds * MathF.Max(speed, 1);
        if (Clip is not { } clip || seconds * speed <= 0) return;

        var from = _atStart ? MathF.BitDecrement(_time) : _time;
        _atStart = false;
        _time += seconds * speed;
        AtEnd = _time >= clip.Length;
        while (Raise(clip, from, receiver) && clip.Loop && _time >= clip.Length)
        {
            _time -= clip.Length;
            _passes++;
            from = -1;
        }
    }

    public void Sample(Span<Pose> poses, Span<Pose> scratch)
    {
        poses.Fill(Pose.Rest);
        Clip?.Motion.Sample(Phase, poses);
        if (_fadeLeft <= 0 || _previous is null) return;

        scratch.Fill(Pose.Rest);
        _previous.Sample(_previousPhase, scratch);
        Pose.Blend(poses, scratch, KeyEase.Smooth.Apply(_fadeLeft / _fadeLength));
    }

    /// <summary>False when a receiver started another clip, which ends this one's events.</summary>
    private bool Raise(AnimationClip clip, float after, IClipEventReceiver? receiver)
    {
        var starts = _starts;
        for (var i = 0; receiver is not null && i < clip.Events.Count && starts == _starts; i++)
        {
            var clipEvent = clip.Events[i];
            if (clipEvent.Time > after && clipEvent.Time <= _time) receiver.OnClipEvent(clipEvent);
        }

        return starts == _starts;
    }
}
