namespace Palisade.Engine;

/// <summary>Plays clips by name on one figure of a crowd, and sends their events to the agent that was bound last.</summary>
public sealed class InstancedAnimator : AnimationPlayer
{
    private const string MainColor = "_MainColor";
    private const string MainTexture = "_MainTex";

    private readonly Playhead _playhead = new();
    private readonly Queue<string> _mustClips = new();
    private IReadOnlyList<AnimationClip>? _keyedClips;
    private Figure? _ownFigure;
    private bool _insisting;
    private bool _stopped;
    private bool _held;

    public float playSpeedValue { get; set; } = 1;

    public string Id { get; set; } = "";

    public IClipEventReceiver? Receiver { get; set; }

    public override IReadOnlyList<AnimationClip> Clips => _keyedClips ?? base.Clips;

    /// <summary>None after <see cref="Stop"/>. A one-shot clip stays current when it has ended.</summary>
    public AnimationClip? CurrentClip => _stopped ? null : _playhead.Clip;

    /// <summary>Held, or at the end of a one-shot clip with no must-clip to follow.</summary>
    public bool IsPaused => _held || (HasEnded && _mustClips.Count == 0);

    /// <summary>Setting this installs the key's events, which <see cref="ClipEventSource"/> supplies.</summary>
    public string EventKey
    {
        get;
        set
        {
            field = value;
            _keyedClips = Controller.ClipsFor(value, Host.Get<ClipEventSource>());
            if (_playhead.Clip is { } clip) _playhead.Clip = FindClip(clip.Name);
        }
    } = "";

    /// <summary>This copy's main colour, in place of its material's.</summary>
    public Color Tint
    {
        get =>
            Figure?.Overrides.GetColor(MainColor, Figure.Material?.GetColor(MainColor, Color.White) ?? Color.White)
                ?? Color.White;
        set => Figure?.Overrides.Set(MainColor, value);
    }

    /// <summary>This copy's skin; none is its own. A texture that names a "figure" dresses the copy as that figure.</summary>
    public Texture? Texture
    {
        get;
        set
        {
            if (field == value || Figure is not { } renderer) return;

            field = value;
            _ownFigure ??= renderer.Figure;
            renderer.Figure = value?.Definition["figure"] is { } skin ? ContentBinder.Read<Figure>(skin) : _ownFigure;
            renderer.Overrides.Remove(MainTexture);
            if (value is not null && !value.Definition.Has("figure")) renderer.Overrides.Set(MainTexture, value);
        }
    }

    private bool HasEnded => CurrentClip is { Loop: false } && _playhead.AtEnd;

    /// <summary>
    /// Does not restart a clip that is running, and does nothing between a must-play and <see cref="ClearMust"/>.
    /// </summary>
    public void Play(string clip)
    {
        if (_insisting) return;

        if (CurrentClip?.Name == clip && !HasEnded) _held = false;
        else Start(clip);
    }

    /// <summary>Plays a clip to its end, after those that were asked for in this way before it.</summary>
    public void PlayMust(string clip)
    {
        if (_insisting) _mustClips.Enqueue(clip);
        else _insisting = Start(clip);
    }

    public void ClearMust()
    {
        _mustClips.Clear();
        _insisting = false;
    }

    /// <summary>Drops the current clip and the must-clips. The figure keeps its pose.</summary>
    public void Stop()
    {
        ClearMust();
        _stopped = true;
        _playhead.Interrupt();
    }

    public void Pause() => _held = true;

    public void Resume() => _held = false;

    /// <summary>False when the model has no enabled <see cref="AfterImage"/>.</summary>
    public bool StartAfterImage()
    {
        if (Object.FindInChildren<AfterImage>() is not { Enabled: true } trail || Figure is null) return false;

        trail.Begin(Figure);
        return true;
    }

    public void StopAfterImage() => Figure?.AfterImage?.End();

    /// <summary>Hangs another animated model on a bone of this one.</summary>
    public void Attach(string point, InstancedAnimator attachment)
    {
        if (Figure?.FindPoint(point) is not { } mount)
        {
            Host.Log.Missing("attachment point", point, Object.ToString());
            return;
        }

        attachment.Object.SetParent(mount, keepWorldPose: false);
        attachment.Object.SetLocal(Vector3.Zero, Quaternion.Identity, attachment.Object.LocalScale);
    }

    private protected override void Advance(float seconds)
    {
        if (_stopped) return;

        if (_playhead.AtEnd && _mustClips.TryDequeue(out var next)) Start(next);
        _playhead.Advance(seconds, _held ? 0 : playSpeedValue, Receiver);
    }

    private protected override void Sample(Span<Pose> poses) => _playhead.Sample(poses, Scratch);

    private protected override void Rewind()
    {
        ClearMust();
        _playhead.Start(null);
        _held = false;

        // The timer that would have ended a hit flash dies with the object.
        Figure?.Overrides.Remove(MainColor);
    }

    private bool Start(string clip)
    {
        if (FindClip(clip) is not { } found) return false;

        _playhead.Start(found, Controller.Motions.Fade);
        _stopped = _held = false;
        return true;
    }
}
