/*
 * Reads the "transitions" of a view and the "loop" of any widget into Transition objects made of
 * tracks and cues. A transition goes step by step through ReadStep, which adds cues, finds targets
 * and calls ReadTracks for each; Spread then gives the keys their times. Step merges a step with
 * the motion it names. Targets and other transitions are looked up while reading, so the widgets
 * must already be built and in place.
 */
namespace Palisade.Engine.Ui;

/// <summary>Reads a view's "transitions" and a widget's "loop".</summary>
internal sealed class TransitionReader(View owner)
{
    private const float DefaultSeconds = 0.3f;

    /// <summary>
    /// A field of a step that is not listed here is taken as the name of a property to animate.
    /// </summary>
    private static readonly ImmutableArray<string> StepFields =
        ["target", "do", "at", "time", "times", "ease", "stagger", "repeat", "yoyo", "label", "hook", "play", "stop"];

    /// <summary>
    /// These gather over all the steps and are not cleared, so each transition needs a reader of
    /// its own.
    /// </summary>
    private readonly List<Track> _tracks = [];
    private readonly List<Cue> _cues = [];

    public static void Read(ContentNode node, Widget widget)
    {
        if (widget is View view)
        {
            foreach (var transition in node.EntriesOf("transitions"))
            {
                view.Define(new TransitionReader(view).ReadTransition(transition));
            }
        }

        if (node["loop"] is not { } loop) return;
        // The parent owns the loop; a widget without a parent owns it itself, which the cast
        // allows only for a view.
        var owner = widget.Parent ?? (View)widget;
        var reader = new TransitionReader(owner);
        foreach (var step in loop.Items) reader.ReadTracks(new Step(step), widget, 0, Tween.Forever);
        // The number of transitions so far goes into the name, so that loops of siblings under one
        // owner do not share one.
        owner.Define(new Transition(owner, $"loop {owner.Transitions.Count}", reader._tracks, []) { Automatic = true });
    }

    /// <summary>
    /// Counts below 1 are raised to 1.
    /// </summary>
    private static int ReadPasses(ContentNode? node, int fallback) =>
        node is null ? fallback : node.AsText() == "forever" ? Tween.Forever : Math.Max(1, node.AsInt());

    /// <summary>
    /// For a point, [10, 20] is one key, while [[0, 0], [10, 20]] is two.
    /// </summary>
    private static IReadOnlyList<ContentNode> KeysOf(ContentNode field, WidgetProperty property) =>
        property.Kind == PropertyKind.Point && field.Items.All(item => item.IsNumber) ? [field] : field.Items;

    private Transition ReadTransition(ContentNode node)
    {
        if (node.IsMap) node.AllowOnly("steps", "repeat", "auto");
        foreach (var step in node.IsMap ? node.ItemsOf("steps") : node.Items) ReadStep(new Step(step));
        return new Transition(owner, node.Key, _tracks, _cues)
        {
            Passes = ReadPasses(node["repeat"], 1),
            Automatic = node.Bool("auto"),
        };
    }

    private void ReadStep(Step step)
    {
        if (step["hook"] is { } hook) _cues.Add(new Cue(step.Start, hook.AsText()));
        if (step["play"] is { } play) AddCue(step, play, other => other.Play());
        if (step["stop"] is { } stop) AddCue(step, stop, other => other.Stop());

        var targets = step["target"]?.Items.SelectMany(FindTargets) ?? [owner];
        // Each target starts one stagger after the one before: with 0.1, the third starts 0.2
        // seconds late.
        foreach (var (index, target) in targets.Index()) ReadTracks(step, target, index * (step["stagger"]?.AsFloat() ?? 0), 1);
    }

    private void AddCue(Step step, ContentNode path, Action<Transition> action)
    {
        // Found while reading, so that a wrong path fails at build time; the action itself waits
        // for the cue.
        var other = owner.FindTransition(path.AsText())
            ?? throw path.Error("there is no such transition in a child or above this one");
        _cues.Add(new Cue(step.Start, null, () => action(other)));
    }

    private IEnumerable<Widget> FindTargets(ContentNode node)
    {
        var path = node.AsText();
        // "card*" takes every descendant whose name starts with "card", whereas a path without the
        // star gives one widget at most.
        List<Widget> found = path.EndsWith('*')
            ? [.. owner.Descendants.Where(widget => widget.Name.StartsWith(path[..^1], StringComparison.Ordinal))]
            : owner.Find<Widget>(path) is { } one ? [one] : [];
        return found.Count > 0 ? found : throw node.Error($"there is no child '{path}'");
    }

    private void ReadTracks(Step step, Widget target, float delay, int passes)
    {
        foreach (var field in step.Fields.Where(field => !StepFields.Contains(field.Key)))
        {
            if (WidgetProperty.Named(field.Key) is not { } property || !property.Fits(target))
            {
                throw field.Error($"this is no field of a step and no property of '{target.Name}'");
            }

            // A motion does not know its target, so its sizes and opacities count from the target's own.
            var unit = step.IsFromMotion(field) && field.Key is "scale" or "alpha" ? property.Get(target).Numbers : Vector4.One;
            var values = KeysOf(field, property).Select(key => ReadKey(key, property, unit)).ToList();
            // A single key with a "time" gets a null before it, so the property moves from its
            // current value to the key. Without a "time" it stays a single key at the start.
            if (values.Count == 1 && step["time"] is not null && property.Blends) values.Insert(0, null);
            _tracks.Add(new Track(target, property, Spread(step, field, values, step.Start + delay))
            {
                Eases = [.. step["ease"]?.Items.Select(ease => ease.AsEnum<Ease>()) ?? [Ease.QuadOut]],
                Passes = ReadPasses(step["repeat"], passes),
                Yoyo = step["yoyo"]?.AsBool() ?? false,
            });
        }
    }

    private static PropertyValue? ReadKey(ContentNode key, WidgetProperty property, Vector4 unit)
    {
        // Null stands for the value the property has when the track runs, the same mark that
        // ReadTracks puts before a lone key.
        if (key.IsScalar && key.AsText() == "now") return null;
        var value = property.Read(key);
        // A motion's scale of 1.2 on a target at 0.5 becomes 0.6; for other fields the unit is one
        // and changes nothing.
        return value with { Numbers = value.Numbers * unit };
    }

    private static List<Keyframe> Spread(Step step, ContentNode field, List<PropertyValue?> values, float start)
    {
        var seconds = step["time"]?.AsFloat() ?? DefaultSeconds;
        // Given times count only if there is one for each key, including a null put in front;
        // otherwise the keys are spaced evenly.
        var times = step["times"]?.Items is { } given && given.Count == values.Count ? given : null;

        // Labels go to the step's first own property, and count back from its last key.
        var labelled = step.Fields.First(other => !StepFields.Contains(other.Key)) == field;
        var labels = labelled ? step["label"]?.Items ?? [] : [];
        // Three keys over 0.3 seconds fall at 0, 0.15 and 0.3, and Max keeps a lone key from
        // dividing by zero. With one label for three keys, the index is -2, -1 and 0, so only the
        // last key gets it.
        return [.. values.Select((value, index) => new Keyframe(
            start + (times?[index].AsFloat() ?? seconds * index / Math.Max(1, values.Count - 1)),
            value,
            labels.ElementAtOrDefault(index - values.Count + labels.Count)?.AsText()))];
    }

    /// <summary>A step's own fields, over those of the motion that it names with "do".</summary>
    private sealed class Step
    {
        private readonly ContentNode? _motion;

        public Step(ContentNode node)
        {
            // A step that is just a text is short for one with only "do".
            if ((node.IsScalar ? node : node["do"]) is { } name)
            {
                _motion = Host.Current.Content.Find("motions", name.AsText())
                    ?? throw name.Error($"there is no motion '{name.AsText()}'");
            }

            // The step's own fields come first, and DistinctBy keeps the first of each key, so
            // they override the motion's.
            Fields = [.. (node.IsScalar ? [] : node.Entries).Concat(_motion?.Entries ?? []).DistinctBy(field => field.Key)];
        }

        public List<ContentNode> Fields { get; }

        public float Start => this["at"]?.AsFloat() ?? 0;

        public ContentNode? this[string key] => Fields.Find(field => field.Key == key);

        public bool IsFromMotion(ContentNode field) => _motion?[field.Key] == field;
    }
}
