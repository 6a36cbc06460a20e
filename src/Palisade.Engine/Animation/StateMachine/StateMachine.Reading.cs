/*
 * Turns an authored definition into the arrays that the animator plays from. The constructor reads
 * the parameters, then each layer with its states and transitions. Names of clips, states and
 * parameters become indices here, and an unknown one throws, so that playing needs no lookup by
 * name for them.
 */
namespace Palisade.Engine;

internal sealed partial class StateMachine
{
    /// <summary>Without layers, there is one that has a state for each clip.</summary>
    public StateMachine(ContentNode definition, MotionSet motions)
    {
        // Must come before the layers, whose conditions and speeds look up their parameters in
        // this array.
        Parameters = [.. definition.EntriesOf("parameters").Select(ReadParameter)];
        Layers = definition["layers"] is { Entries.Count: > 0 } layers
            ? [.. layers.Entries.Select((layer, index) => ReadLayer(layer, index, motions))]
            : [new Layer("Base", 1,
                [.. motions.Motions.Select((m, i) => new State(m.Name, "", i, 1, null, motions.Fade, []))], [])];
    }

    private static Parameter ReadParameter(ContentNode entry)
    {
        // The kind comes first, then an optional initial value after a space; without one the
        // parameter starts at 0.
        var words = entry.AsText().Split(' ');
        return new Parameter(entry.Key, entry.WithScalar(words[0]).AsEnum<Kind>(),
            words.Length > 1 ? entry.WithScalar(words[1]).AsFloat() : 0);
    }

    private Layer ReadLayer(ContentNode layer, int index, MotionSet motions)
    {
        layer.AllowOnly("weight", "any", "states");
        var states = layer.Get("states");
        // A layer starts in its first state, so it cannot do without one.
        if (states.Entries.Count == 0) throw states.Error("there are no states");

        // Unless a weight is given, the first layer shows fully and the others stay hidden until
        // the game raises them.
        return new Layer(layer.Key, layer.Float("weight", index == 0 ? 1 : 0),
            [.. states.Entries.Select(state => ReadState(state, states, motions))], [.. ReadTransitions(layer["any"], states)]);
    }

    private State ReadState(ContentNode state, ContentNode states, MotionSet motions)
    {
        state.AllowOnly("clip", "tag", "speed", "fade", "to", "next");
        var name = state.Text("clip", state.Key);
        // A state without "clip" plays the clip of its own name. "none" leaves the index at -1,
        // which the layer plays as no clip.
        var clip = Array.FindIndex(motions.Motions, motion => motion.Name == name);
        if (clip < 0 && name != "none") throw state.Error($"there is no clip '{name}'");

        var transitions = ReadTransitions(state["to"], states);
        if (state["next"] is { } next)
        {
            // Open once the end value, 1 or 0, is not equal to 0. It goes last because the first
            // open transition wins, so those under "to" take precedence.
            transitions = transitions.Append(new(StateIndex(next, states), [new(ClipEnd, 0, 0, true)]));
        }

        // A speed that is not a number names a parameter, whose value the layer then reads on
        // every advance in place of the fixed speed.
        var (speed, parameter) = state["speed"] is { IsNumber: false } named
            ? (1, ParameterIndex(named))
            : (state.Float("speed", 1), (int?)null);
        return new State(state.Key, state.Text("tag", ""), clip, speed, parameter, state.Float("fade", motions.Fade),
            [.. transitions]);
    }

    /// <summary>
    /// Each entry is keyed by its target state. Its items are alternatives, each a transition of
    /// its own, while the terms joined by " and " must all hold. The items "speed &gt; 2 and ready"
    /// and "boost" give two transitions to the same state, tried in that order.
    /// </summary>
    private IEnumerable<Transition> ReadTransitions(ContentNode? map, ContentNode states) =>
        from entry in map?.Entries ?? []
        from alternative in entry.Items
        select new Transition(
            StateIndex(entry.WithScalar(entry.Name), states),
            [.. alternative.AsText().Split(" and ").Select(term => ReadCondition(alternative.WithScalar(term)))]);

    private Condition ReadCondition(ContentNode term)
    {
        int Index(string name) => name == "end" ? ClipEnd : ParameterIndex(term.WithScalar(name));

        // A bare name holds when the value is not 0, and "not" when it is 0. "speed > 2" becomes
        // order 1 against 2: at 3 the comparison gives 1 and it holds, at 2 it gives 0 and it does
        // not.
        return term.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] => new Condition(Index(name), 0, 0, Negated: true),
            ["not", var name] => new Condition(Index(name), 0, 0, Negated: false),
            [var name, ("<" or ">" or "==" or "!=") and var sign, var value] =>
                new Condition(Index(name), sign switch { "<" => -1, ">" => 1, _ => 0 }, term.WithScalar(value).AsFloat(),
                    sign == "!="),
            _ => throw term.Error($"'{term.AsText()}' is not a condition"),
        };
    }

    private static int StateIndex(ContentNode name, ContentNode states) =>
        states.Entries.ToList().FindIndex(state => state.Key == name.AsText()) is >= 0 and var index
            ? index
            : throw name.Error($"there is no state '{name.AsText()}'");

    private int ParameterIndex(ContentNode name) =>
        Array.FindIndex(Parameters, parameter => parameter.Name == name.AsText()) is >= 0 and var index
            ? index
            : throw name.Error($"there is no parameter '{name.AsText()}'");
}
