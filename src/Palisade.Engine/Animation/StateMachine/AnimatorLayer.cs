namespace Palisade.Engine;

/// <summary>One layer of one animator as it plays.</summary>
internal sealed class AnimatorLayer(StateMachine.Layer definition, AnimatorController controller)
{
    /// <summary>The game switches layers on and off at a stroke; the picture follows over this many seconds.</summary>
    private const float WeightFade = 0.12f;

    public StateMachine.Layer Definition => definition;

    public StateMachine.State State { get; private set; } = definition.States[0];

    public Playhead Playhead { get; } = new();

    public float Weight
    {
        get;
        set
        {
            // A cheer or a run begins at its beginning, however long it has turned over unseen.
            if (field == 0 && value > 0 && Playhead.Clip is { Loop: true } clip) Playhead.Start(clip);
            field = value;
        }
    }

    /// <summary>None until the first frame, which shows the weight as it is.</summary>
    private float? FadingWeight { get; set; }

    public float ShownWeight => FadingWeight ?? Weight;

    public void Rewind()
    {
        Playhead.Start(null);
        Enter(definition.States[0], 0);
        (Weight, FadingWeight) = (definition.Weight, null);
    }

    public void Enter(StateMachine.State state, float normalizedTime)
    {
        State = state;
        Playhead.Start(state.Clip < 0 ? null : controller.Clips[state.Clip], state.Fade, normalizedTime);
    }

    /// <summary>Takes the first transition that is open, and returns it.</summary>
    public StateMachine.Transition? FollowTransition(float[] values)
    {
        var open = FirstOpen(definition.FromAny, values, fromAny: true) ?? FirstOpen(State.Transitions, values, fromAny: false);
        if (open is not null) Enter(definition.States[open.To], 0);
        return open;
    }

    public void Advance(float seconds, float speed, float[] values, IClipEventReceiver? receiver)
    {
        FadingWeight = ShownWeight + Math.Clamp(Weight - ShownWeight, -seconds / WeightFade, seconds / WeightFade);
        Playhead.Advance(seconds, speed * (State.SpeedParameter is { } parameter ? values[parameter] : State.Speed), receiver);
    }

    private StateMachine.Transition? FirstOpen(StateMachine.Transition[] transitions, float[] values, bool fromAny)
    {
        foreach (var transition in transitions)
        {
            var (open, triggered) = (true, false);
            foreach (var (parameter, order, against, negated) in transition.Conditions)
            {
                var isEnd = parameter == StateMachine.ClipEnd;
                var value = isEnd ? (Playhead.AtEnd || Playhead.Clip is null ? 1 : 0) : values[parameter];
                open &= value.CompareTo(against) == order != negated;
                triggered |= !isEnd && controller.Machine.Parameters[parameter].Kind == StateMachine.Kind.Trigger;
            }

            // Only a trigger restarts the running state from "any": a bool would do so on every frame.
            if (open && (!fromAny || triggered || !ReferenceEquals(definition.States[transition.To], State))) return transition;
        }

        return null;
    }
}
