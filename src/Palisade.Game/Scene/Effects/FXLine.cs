/*
 * Each frame with a living target moves the end effects, scrolls the texture and lays the
 * two-point line anew; without one, the line keeps its last points.
 */
namespace Palisade.Game;

/// <summary>A beam from its object to a target, with an effect at either end.</summary>
public sealed class FXLine : TextureScroller
{
    public int uvSpeed { get; set; } = 3;

    public SceneObject? targetObj { get; set; }

    public SceneObject? emissionFX { get; set; }

    public SceneObject? hitFX { get; set; }

    private LineRenderer line => Object.Get<LineRenderer>();

    protected override void OnStart()
    {
        line.PointCount = 2;
        // The points set in OnFrame are world positions.
        line.WorldSpace = true;
    }

    protected override void OnFrame()
    {
        if (!targetObj.IsAlive()) return;
        // With only one effect set, neither is moved.
        if (emissionFX is not null && hitFX is not null)
            (emissionFX.Position, hitFX.Position) = (Object.Position, targetObj.Position);
        Scroll(uvSpeed);
        line.SetPoint(0, Object.Position);
        line.SetPoint(1, targetObj.Position);
    }
}
