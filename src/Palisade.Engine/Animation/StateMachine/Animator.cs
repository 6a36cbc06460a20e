/*
 * Runs a stack of layers, each with a current state and a playhead, and blends them into one pose.
 * Rewind builds the layers for the controller's machine and puts them at their start. Advance
 * first lets the layers follow transitions, then clears the triggers those used, then moves the
 * playheads, which raise clip events. Sample only reads what Advance left behind. Calls from the
 * game name a layer by index and a state by name or hash; what cannot be found is reported and
 * otherwise ignored.
 */
namespace Palisade.Engine;

/// <summary>Plays a controller's state machine. Events reach the <see cref="IClipEventReceiver"/>s on its object.</summary>
/// <remarks>Switching it off resets its states, parameters and weights, but not its speed.</remarks>
public sealed partial class Animator : AnimationPlayer
{
    /// <summary>
    /// Filled and emptied within one Advance; kept as a field so that the list is reused from frame
    /// to frame.
    /// </summary>
    private readonly List<StateMachine.Transition> _taken = [];
    private AnimatorLayer[] _layers = [];
    private Pose[] _layerPoses = [];
    private StateMachine? _machine;

    public float Speed { get; set; } = 1;

    public int LayerCount => _layers.Length;

    /// <summary>The number that stands for the name of a parameter or state, the same in every run.</summary>
    public static int Hash(string name)
    {
        // This is 32-bit FNV-1a over the UTF-16 letters, in wrapping unsigned arithmetic.
        // string.GetHashCode would not do, since .NET seeds it afresh for each process.
        var hash = 2166136261;
        foreach (var letter in name) hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public string GetLayerName(int layer) => FindLayer(layer)?.Definition.Name ?? "";

    public float GetLayerWeight(int layer) => FindLayer(layer)?.Weight ?? 0;

    /// <summary>
    /// Raising the weight from 0 also restarts a looping clip, through the setter in AnimatorLayer.
    /// </summary>
    public void SetLayerWeight(int layer, float weight) => FindLayer(layer)?.Weight = Math.Clamp(weight, 0, 1);

    public AnimatorStateInfo GetState(int layer = 0) => FindLayer(layer) is { } found
        ? new(found.State.Name, found.State.Tag, found.Playhead.NormalizedTime, found.Playhead.Clip)
        : new("", "", 0, null);

    /// <summary>Jumps to a state, also when it is the current one.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0) => Play(Hash(state), state, layer, normalizedTime);

    /// <inheritdoc cref="Play(string, int, float)"/>
    public void Play(int state, int layer = 0, float normalizedTime = 0) => Play(state, null, layer, normalizedTime);

    private protected override void Rewind()
    {
        // The arrays depend on the machine's shape, so they are rebuilt only when the machine has
        // changed; the values and layers below are reset either way.
        if (_machine != Controller.Machine)
        {
            _machine = Controller.Machine;
            _layers = Array.ConvertAll(_machine.Layers, layer => new AnimatorLayer(layer, Controller));
            _values = new float[_machine.Parameters.Length];
            _layerPoses = new Pose[Scratch.Length];
        }

        for (var i = 0; i < _values.Length; i++) _values[i] = _machine.Parameters[i].Initial;
        foreach (var layer in _layers) layer.Rewind();
    }

    private protected override void Advance(float seconds)
    {
        foreach (var layer in _layers)
        {
            // All layers test the same values, and each takes at most one transition a frame.
            if (layer.FollowTransition(_values) is { } transition) _taken.Add(transition);
        }

        // Only now, so that one trigger can move several layers.
        foreach (var transition in _taken) ConsumeTriggers(transition);
        _taken.Clear();

        // An event receiver can run game code that stops this animator, so IsRunning is asked
        // again before each layer. A layer above the first with weight 0 still keeps time, but
        // gets no receiver and so raises no events.
        for (var i = 0; i < _layers.Length && IsRunning; i++)
        {
            _layers[i].Advance(seconds, Speed, _values, i == 0 || _layers[i].Weight > 0 ? Neighbours : null);
        }
    }

    private protected override void Sample(Span<Pose> poses)
    {
        // Finds the topmost layer that hides all below it, to spare sampling those. With clips on
        // three layers shown at 1, 1 and 0.5, it stops at layer 1; layer 2 is then blended over it
        // by half, and layer 0 is not sampled. Layer 0 is the fallback at any weight.
        var lowest = _layers.Length - 1;
        while (lowest > 0 && _layers[lowest] is not { ShownWeight: >= 1, Playhead.Clip: not null }) lowest--;

        _layers[lowest].Playhead.Sample(poses, Scratch);
        foreach (var layer in _layers.AsSpan(lowest + 1))
        {
            if (layer.ShownWeight <= 0 || layer.Playhead.Clip is null) continue;

            // Needs a buffer of its own, because the playhead uses Scratch for the clip that it is
            // fading out of.
            layer.Playhead.Sample(_layerPoses, Scratch);
            Pose.Blend(poses, _layerPoses, layer.ShownWeight);
        }
    }

    private void Play(int hash, string? name, int layer, float normalizedTime)
    {
        if (FindLayer(layer) is not { } found) return;

        if (Array.Find(found.Definition.States, state => state.Hash == hash) is { } target) found.Enter(target, normalizedTime);
        else ReportMissing($"state on layer {layer}", name ?? $"#{hash}");
    }

    private AnimatorLayer? FindLayer(int layer)
    {
        if (layer >= 0 && layer < _layers.Length) return _layers[layer];

        ReportMissing("layer", $"{layer}");
        return null;
    }

    private void ReportMissing(string what, string name) => Host.Log.Missing(what, name, $"'{Controller.Name}' of {Object}");
}
