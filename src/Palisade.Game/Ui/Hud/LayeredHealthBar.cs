/*
 * Draws a large pool of health as a stack of bars, each worth an equal share, of which the top one
 * and the one beneath it are drawn. InitBlood sets up the stack and has to come first, ChangeBlood
 * records a hit or a heal and sets the targets, and Move slides the fills towards them frame by
 * frame. When the top bar runs empty or overflows, a layer is swapped, and curBlood and the target
 * shift by one whole layer together.
 */
namespace Palisade.Game.UI;

/// <summary>A health bar of several coloured layers that are worn away in turn, with a trail behind each hit.</summary>
public sealed class LayeredHealthBar(ProgressBar _bossHpBar)
{
    private const float slowSpeed = 0.1f;
    private const float quickSpeed = 1f;
    private const float middleBarSpeed = 0.05f;
    private const float SmallestChange = 0.001f;

    private static readonly ImmutableArray<Color> colors =
        [Color.FromBytes(0, 98, 245), Color.FromBytes(83, 196, 0), Color.FromBytes(245, 161, 0), Color.FromBytes(133, 0, 245)];

    private static readonly Color TrailColor = new(0.9622642f, 0.1679423f, 0.1833409f);
    private static readonly Color LastLayerColor = Color.FromBytes(191, 1, 0);

    private readonly Shape currentBar = _bossHpBar.Shape("bar03");
    private readonly Shape middleBar = _bossHpBar.Shape("bar02");
    private readonly Shape nextBar = _bossHpBar.Shape("bar01");
    private readonly Shape ray = _bossHpBar.Shape("guang");
    private readonly Label _barNumText = _bossHpBar.Label("BarNumText");

    // The full layers below the current one. Fills and their targets are measured in layers.
    private int count;
    private int colorIndex;
    private double curBlood;
    private double oneBarBlood;
    private float speed;
    private float curTargetValue;
    private float middleTargetValue;
    private bool isIniting;
    private bool isBloodMove;

    /// <summary>The health that is left in all layers together.</summary>
    public double LevelBlood { get; private set; }

    private int IndexBeneath => (colorIndex + colors.Length - 1) % colors.Length;
    private Color CurrentColor => count > 0 ? colors[colorIndex] : LastLayerColor;

    /// <summary>
    /// The number of bars must be at least 1, since the total is divided by it. With 300 in 3
    /// layers, each holds 100, count is 2 and the label reads x3.
    /// </summary>
    public void InitBlood(double number, int barNum)
    {
        isIniting = true;
        LevelBlood = number;
        curTargetValue = middleTargetValue = 1;
        currentBar.FillAmount = middleBar.FillAmount = ray.FillAmount = 1;
        count = barNum - 1;
        oneBarBlood = curBlood = number / barNum;
        colorIndex = count % colors.Length;
        currentBar.Tint = CurrentColor;
        (middleBar.Tint, middleBar.Visible) = (TrailColor, true);
        (nextBar.Tint, nextBar.Visible) = (colors[IndexBeneath], count > 0);
        _barNumText.Text = "x{0}".Fmt(barNum);
        isIniting = false;
    }

    public void ChangeBlood(double number)
    {
        // A hit can land in the half second before the first wave's bar is set up, when it has no layers to take it from.
        if (LevelBlood < 0 || Math.Abs(number) < SmallestChange || oneBarBlood <= 0) return;

        isBloodMove = true;
        LevelBlood += number;
        curBlood += number;
        curTargetValue = (float)(curBlood / oneBarBlood);

        // A loss of up to one layer moves the bar at once and leaves the trail to follow; a bigger
        // loss or a heal slides the bar slowly with the trail hidden. Losing 150 from a fresh 300
        // in 3 layers makes the target -0.5, which SubBlood later turns into 0.5 of the next
        // layer.
        var isSmallLoss = number <= 0 && -number <= oneBarBlood;
        speed = isSmallLoss ? quickSpeed : slowSpeed;
        middleBar.Visible = isSmallLoss;
        if (isSmallLoss) middleTargetValue = curTargetValue;
    }

    /// <summary>One frame's movement.</summary>
    public void Move()
    {
        if (isBloodMove) MoveCurrentBar();
        // The speed doubles as the sign that the last change was a small loss, the only case with
        // a trail.
        if (speed == quickSpeed) MoveMiddleBar();
    }

    private void MoveCurrentBar()
    {
        currentBar.FillAmount = Maths.Lerp(currentBar.FillAmount, curTargetValue, speed);
        ray.FillAmount = count > 0 ? 1 : currentBar.FillAmount;
        isBloodMove = currentBar.FillAmount != curTargetValue;
        nextBar.Visible = count > 0;
        if (currentBar.FillAmount >= curTargetValue) SubBlood();
        else AddBlood();
    }

    private void SubBlood()
    {
        if (currentBar.FillAmount > 0 || isIniting) return;

        if (count <= 0)
        {
            middleBar.Visible = false;
            return;
        }

        // The label takes count before it drops, because count leaves out the current layer: from
        // count 2 it shows x2, and one full layer remains beneath.
        _barNumText.Text = "x{0}".Fmt(count--);
        currentBar.FillAmount = 1;
        curBlood += oneBarBlood;
        curTargetValue += 1;
        colorIndex = IndexBeneath;
        currentBar.Tint = CurrentColor;
        nextBar.Tint = count == 1 ? LastLayerColor : colors[IndexBeneath];
    }

    /// <summary>
    /// Undoes a layer swap when a heal fills the bar past 1: the old colour moves to the bar
    /// beneath, and the regained layer starts from empty.
    /// </summary>
    private void AddBlood()
    {
        if (currentBar.FillAmount < 1) return;

        _barNumText.Text = "{0}".Fmt(++count);
        currentBar.FillAmount = 0;
        curBlood -= oneBarBlood;
        curTargetValue -= 1;
        nextBar.Tint = colors[colorIndex];
        colorIndex = (colorIndex + 1) % colors.Length;
        currentBar.Tint = colors[colorIndex];
    }

    private void MoveMiddleBar()
    {
        middleBar.FillAmount = Maths.Lerp(middleBar.FillAmount, middleTargetValue, middleBarSpeed);
        // A target below zero lies in the next layer, so the trail starts again from full and its
        // target moves up by one layer, as SubBlood does for the bar.
        if (middleTargetValue >= 0) return;

        middleBar.FillAmount = 1;
        middleTargetValue += 1;
    }
}
