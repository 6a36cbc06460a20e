namespace Palisade.Engine;

/// <summary>What every way of playing clips shares: it moves the bones of a figure, and objects below its own, by name.</summary>
public abstract class AnimationPlayer : Component
{
    /// <summary>The name by which a clip means the player's own object.</summary>
    private const string Self = "self";

    private AnimatorController? _controller;
    private AnimatedObject[]? _objects;
    private Pose[] _poses = [];
    private Playhead? _preview;

    public AnimatorController Controller
    {
        get => _controller ?? throw new InvalidOperationException($"The {GetType().Name} of '{Object}' has no controller.");
        set
        {
            _controller = value;
            _objects = null;
            _poses = new Pose[value.Motions.Targets.Count];
            Scratch = new Pose[_poses.Length];
            Rewind();
        }
    }

    public virtual IReadOnlyList<AnimationClip> Clips => Controller.Clips;

    /// <summary>
    /// The names in the clips that are neither a bone nor an object here. They are passed over, as kits differ.
    /// </summary>
    public IEnumerable<string> AbsentTargets =>
        Controller.Motions.Targets.Where(target => !IsBone(target) && FindObject(target) is null);

    /// <summary>The first figure at or below this object that has no nearer player.</summary>
    private protected FigureRenderer? Figure =>
        field ??= Object.AllInChildren<FigureRenderer>().Find(figure => figure.Object.FindInParents<AnimationPlayer>() == this);

    private protected Pose[] Scratch { get; private set; } = [];

    /// <summary>Hands events to the components on this object.</summary>
    private protected IClipEventReceiver Neighbours => field ??= new ObjectReceiver(Object);

    /// <summary>Shows one moment of a clip from now on, whatever plays: for portraits and film strips.</summary>
    public void Preview(string clip, float normalizedTime)
    {
        if (FindClip(clip) is not { } found) return;

        _preview = Playhead.At(found, normalizedTime);
        ShowPose();
    }

    internal ReadOnlySpan<Pose> CurrentPoses()
    {
        if (_preview is null) Sample(_poses);
        else _preview.Sample(_poses, Scratch);
        return _poses;
    }

    protected internal override void Load(ContentNode fields)
    {
        base.Load(fields);
        if (_controller is null) throw fields.Error("'controller' is missing");
    }

    protected internal sealed override void OnAnimate()
    {
        Advance(Host.Clock.Delta);
        if (IsRunning) ShowPose();
    }

    protected override void OnEnabled()
    {
        if (_controller is not null) ShowPose();
    }

    // On the way out, not in: what a caller sets up before it switches a pooled object on must survive.
    protected override void OnDisabled()
    {
        if (_controller is not null) Rewind();
    }

    private protected abstract void Advance(float seconds);

    private protected abstract void Sample(Span<Pose> poses);

    /// <summary>Goes back to how a new copy starts.</summary>
    private protected abstract void Rewind();

    private protected AnimationClip? FindClip(string name)
    {
        var clips = Clips;
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == name) return clips[i];
        }

        Host.Log.Missing("clip", name, $"'{Controller.Name}' of {Object}");
        return null;
    }

    private bool IsBone(string target) => Figure?.Figure?.IndexOf(target) >= 0;

    private SceneObject? FindObject(string target) => target == Self ? Object : Object.FindDescendant(target);

    private void ShowPose()
    {
        _objects ??= Bind();
        Figure?.Invalidate();
        if (_objects.Length == 0) return;

        // Objects are posed at once, since showing one starts its particles and sounds.
        var poses = CurrentPoses();
        foreach (var animated in _objects) animated.Show(poses);
    }

    private AnimatedObject[] Bind()
    {
        Figure?.PlayFrom(this);
        var motions = Controller.Motions;
        return [.. motions.Targets
            .Select((target, index) =>
                !IsBone(target) && FindObject(target) is { } found ? new AnimatedObject(found, index, motions) : null)
            .OfType<AnimatedObject>()];
    }

    private sealed class ObjectReceiver(SceneObject owner) : IClipEventReceiver
    {
        public void OnClipEvent(ClipEvent clipEvent)
        {
            // By index: a receiver may add or remove components.
            for (var i = 0; i < owner.Components.Count; i++)
            {
                if (owner.Components[i] is not IClipEventReceiver receiver) continue;

                owner.Host.Guard((receiver, clipEvent), static call => call.receiver.OnClipEvent(call.clipEvent));
            }
        }
    }
}
