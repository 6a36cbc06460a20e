namespace Palisade.Engine.Ui;

/// <summary>The course of one property of one widget during a stretch of a transition.</summary>
internal sealed class Track(Widget target, WidgetProperty property, IReadOnlyList<Keyframe> keys)
{
    private readonly PropertyValue _authored = property.Get(target);
    private PropertyValue? _found;
    private float? _shownAt;

    public Widget Target => target;

    public WidgetProperty Property => property;

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The easing of each stretch between keys; the last one serves for the rest.</summary>
    public required IReadOnlyList<Ease> Eases { get; init; }

    public required int Passes { get; init; }

    public required bool Yoyo { get; init; }

    /// <summary>The track that moves the same property before this one, and the one after it.</summary>
    public Track? Previous { get; set; }

    public Track? Next { get; set; }

    public float Start => keys[0].Time;

    public bool IsEndless => Passes == Tween.Forever;

    public float End => Start + Span * (IsEndless ? 1 : Passes);

    private float Span => keys[^1].Time - Start;

    public void Rewind() => (_found, _shownAt) = (null, null);

    public void Invalidate() => _shownAt = null;

    public void Show(float time, bool backwards, bool settled = false)
    {
        if (time >= Next?.Start || (time < Start && Previous is not null))
        {
            _shownAt = null;
            return;
        }

        // A track that has come to rest writes nothing, so that code may change the property meanwhile.
        var moment = time < Start ? -1 : IsEndless && !settled ? time : MathF.Min(time, End);
        if (moment == _shownAt) return;
        _shownAt = moment;
        if ((moment < 0 ? ValueBefore(backwards) : ValueAt(moment, backwards)) is { } value) property.Set(target, value);
    }

    private PropertyValue? ValueBefore(bool backwards)
    {
        if (keys.Count > 1 && keys[0].Value is { } first) return first;
        if (!backwards) return null;
        return property.Kind == PropertyKind.Flag ? PropertyValue.Of(keys[0].Value?.Flag != true) : _authored;
    }

    private PropertyValue ValueAt(float time, bool backwards)
    {
        _found ??= !backwards ? property.Get(target) : Previous?.Keys[^1].Value ?? _authored;
        if (Span <= 0) return keys[^1].Value ?? _found.Value;

        var pass = (int)((time - Start) / Span);
        var into = (time - Start) % Span;
        if (time == End && !IsEndless) (pass, into) = (Passes - 1, Span);
        if (Yoyo && pass % 2 == 1) into = Span - into;
        if (into >= Span) return keys[^1].Value ?? _found.Value;

        var index = 0;
        while (index < keys.Count - 2 && keys[index + 1].Time <= Start + into) index++;
        var (from, to) = (keys[index], keys[index + 1]);
        var share = Eases[Math.Min(index, Eases.Count - 1)].At((Start + into - from.Time) / (to.Time - from.Time));
        return property.Blend(from.Value ?? _found.Value, to.Value ?? _found.Value, share);
    }
}
