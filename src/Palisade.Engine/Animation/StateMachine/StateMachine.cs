namespace Palisade.Engine;

/// <summary>An animator's parameters, layers, states and transitions as they were authored.</summary>
internal sealed partial class StateMachine
{
    /// <summary>In place of a parameter: the state's clip has ended.</summary>
    public const int ClipEnd = -1;

    public enum Kind
    {
        Bool,
        Int,
        Float,
        Trigger,
    }

    public Parameter[] Parameters { get; }

    public Layer[] Layers { get; }

    public sealed record Parameter(string Name, Kind Kind, float Initial)
    {
        public int Hash { get; } = Animator.Hash(Name);
    }

    /// <summary>It starts in its first state.</summary>
    public sealed record Layer(string Name, float Weight, State[] States, Transition[] FromAny);

    /// <summary>The clip is an index, or -1 for none.</summary>
    public sealed record State(string Name, string Tag, int Clip, float Speed, int? SpeedParameter, float Fade,
        Transition[] Transitions)
    {
        public int Hash { get; } = Animator.Hash(Name);
    }

    public sealed record Transition(int To, Condition[] Conditions);

    /// <summary>
    /// Holds when the parameter's order against the value (-1, 0 or 1) is the given one, or when negated, is not.
    /// </summary>
    public readonly record struct Condition(int Parameter, int Order, float Value, bool Negated);
}
