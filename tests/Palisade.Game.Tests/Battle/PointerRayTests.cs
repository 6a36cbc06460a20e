namespace Palisade.Game.Tests.Battle;

public sealed class PointerRayTests
{
    /// <summary>
    /// A held soldier follows the pointer over the world that a wide window shows beside the screen, and a pointer that
    /// leaves the window holds it at the window's edge.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(-300, -300)]
    [InlineData(-2000, -800)]
    [InlineData(2600, 1550)]
    [InlineData(-300, 0, 0, 750)]
    [InlineData(1000, 750, 0, 750)]
    public void A_drag_goes_on_beside_the_screen_up_to_the_windows_edge(
        float pointer, float heldAt, float left = -800, float right = 1550)
    {
        using var battle = new BareBattle();
        var eye = new SceneObject("eye") { Position = new Vector3(0, 67, 56.82f), Rotation = Quaternion.Euler(52.5f, 180, 0) };
        var camera = eye.Add(new Camera { IsMain = true, FieldOfView = 32, Near = 10, Far = 220 });
        var plane = new SceneObject("DragPlane") { Layer = Layers.Index(nameof(Layer.Touch)) };
        plane.Add(new BoxCollider { Size = new Vector3(200, 0.2f, 160), Center = new Vector3(0, 1.2f, 0) });
        battle.Host.Input.ReportReach(left, right);
        battle.Host.Input.ReportPointer(new Vector2(pointer, 400), down: true);
        battle.Run(0.02);

        Assert.Equal(new Vector2(heldAt, 400), PointerRay.NearestInWindow(battle.Host.Input));
        var hit = PointerRay.CastInWindow(Layer.Touch, 10000);
        var ray = camera.RayThrough(new Vector2(heldAt, 400));
        var point = ray.At((1.3f - ray.Origin.Y) / ray.Direction.Y);
        Assert.NotNull(hit);
        Assert.True(Vector3.Distance(point, hit.Value.Point) < 0.01f, $"held at {hit.Value.Point}, not {point}");
    }
}
