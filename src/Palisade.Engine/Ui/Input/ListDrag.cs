namespace Palisade.Engine.Ui;

/// <summary>Scrolls a list with the pointer, and lets it run on after the release.</summary>
internal sealed class ListDrag(ListView list) : Gesture
{
    private const float CoastSeconds = 0.7f;

    private float _speed;

    public override void Begin()
    {
        base.Begin();
        _speed = 0;
    }

    public override void Hold(Vector2 step, Vector2 total, float seconds)
    {
        if (!list.CanScroll) return;
        var way = list.Along(Claimed ? step : total);
        Claimed |= MathF.Abs(way) > Slop;
        if (!Claimed) return;
        list.ScrollPosition -= way;
        if (seconds > 0) _speed = float.Lerp(_speed, -list.Along(step) / seconds, 0.5f);
    }

    public override void End()
    {
        // A cubic ease-out starts at three times its mean speed.
        if (Claimed) list.Glide(list.ScrollPosition + _speed * CoastSeconds / 3, CoastSeconds);
    }
}
