namespace Palisade.Engine.Ui;

/// <summary>A widget of which only a part may be drawn, as bars and cooldown masks are.</summary>
public abstract class Fillable : Widget
{
    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;
}
