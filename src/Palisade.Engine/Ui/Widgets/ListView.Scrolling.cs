namespace Palisade.Engine.Ui;

public partial class ListView
{
    private const float GlideSeconds = 0.3f;

    private float _scroll;
    private float _goal;
    private Tween? _glide;

    /// <summary>Whether the player can scroll the list.</summary>
    public bool Scrolls { get; set; } = true;

    /// <summary>How far the content has moved, from 0 to <see cref="MaxScroll"/>.</summary>
    public float ScrollPosition
    {
        get => _scroll;
        set => ScrollTo(value);
    }

    public float MaxScroll => MathF.Max(0, ContentLength - Along(Size));

    internal bool CanScroll => Scrolls && (Loops || MaxScroll > 0);

    internal override Vector2 ContentShift => Horizontal ? new Vector2(_scroll, 0) : new Vector2(0, _scroll);

    private protected override bool SolidByNature => CanScroll;

    public void ScrollTo(float position, bool animated = false) => Glide(position, animated ? GlideSeconds : 0);

    /// <summary>Brings an item to the start of the list, as far as the list can scroll.</summary>
    public void ScrollToItem(int index, bool animated = false)
    {
        if (index < 0 || index >= ItemCount) return;
        if (!Virtual)
        {
            ScrollTo(Along(Children[index].Center - Children[index].Size / 2) - Padding, animated);
            return;
        }

        var position = index / Columns * Stride;
        var lap = _virtualCount / Columns * Stride;
        if (Loops) position += MathF.Round((_scroll - position) / lap) * lap;
        ScrollTo(position, animated);
    }

    /// <summary>Scrolls by whole items: forwards for a positive count.</summary>
    public void ScrollByItems(int count, bool animated = false)
    {
        if (ItemCount > 0) ScrollTo(_scroll + count * (Virtual ? Stride : Along(Children[0].Size + Gap)), animated);
    }

    /// <summary>Scrolls on from where a running glide would end, so that quick turns of the wheel add up.</summary>
    internal void Nudge(float distance) => Glide((_glide?.IsRunning == true ? _goal : _scroll) + distance, GlideSeconds);

    internal void Glide(float position, float seconds)
    {
        _goal = Clamped(position);
        _glide?.Kill();
        if (seconds > 0) _glide = Tween.To(_scroll, _goal, seconds, Move).Eased(Ease.CubicOut);
        else Move(position);
    }

    private void Move(float position)
    {
        _scroll = Clamped(position);
        Realise(refill: false);
    }

    private float Clamped(float position) => Loops ? position : Math.Clamp(position, 0, MaxScroll);

    private void Clamp() => _scroll = Clamped(_scroll);
}
