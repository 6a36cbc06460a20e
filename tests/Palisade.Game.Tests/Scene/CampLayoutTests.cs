/*
 * Checks the shipped camp scene by casting rays through its main camera, as a pointer would. xUnit
 * builds a new instance for each case, so each one starts its own host, loads the scene and
 * disposes the host afterwards. The tests then compare the name or tag of whatever lies under a
 * world position on one chosen layer.
 */
namespace Palisade.Game.Tests;

/// <summary>What the pointer finds in the shipped camp.</summary>
public sealed class CampLayoutTests : IDisposable
{
    private const float TapReach = 100;

    private readonly Host _host = GameBoot.CreateHost();

    public CampLayoutTests()
    {
        // The host must be started before the scene loads, and the short run lets the scene's
        // scripts take their first frames.
        _host.Start();
        _host.Scene.Load("MiddleAge_GameScene");
        _host.RunFor(0.1f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_slot_takes_a_drop_and_none_lies_under_the_bin()
    {
        foreach (var index in Enumerable.Range(0, 12))
        {
            var slot = BattleService.sharedInstance.GetIndex(index);
            slot.SetActive(true);

            Assert.Equal($"{index}", PointAt(slot.Position, Layer.ActorPoint)?.Name);
            Assert.NotEqual("DeleteBtn", PointAt(slot.Position, Layer.Touch)?.Name);
        }

        Assert.Equal("Del", PointAt(_host.Scene.Get("DeleteBtn").Position, Layer.Touch)?.Tag);
    }

    [Theory]
    [InlineData(9.48f, 2.71f, "Work")]
    [InlineData(-9.48f, 2.71f, "Work")]
    [InlineData(0, 0, "Attack")]
    [InlineData(12, -16, "Attack")]
    [InlineData(-6, -28, "Attack")]
    public void A_tap_reaches_its_zone(float x, float z, string zone) =>
        Assert.Equal(zone, PointAt(new Vector3(x, 0, z), Layer.Touch)?.Name);

    [Fact]
    public void The_tutorial_marker_stands_in_for_the_hidden_slot_only_while_it_shows()
    {
        var place = Slots.PositionOf(Slots.LeftCollector);
        var marker = Assets.Current.Get<Template>("CylindeGuide").Instantiate();
        marker.Position = place;
        // With the slot itself off, a hit named "0" can only come from the marker, and null shows
        // that the marker has stopped taking hits.
        BattleService.sharedInstance.GetIndex(Slots.LeftCollector).SetActive(false);

        foreach (var shown in new[] { true, false })
        {
            marker.Get<Animator>().SetBool("Guide", shown);
            _host.RunFor(0.2f);
            Assert.Equal(shown ? "0" : null, PointAt(place, Layer.ActorPoint)?.Name);
        }
    }

    /// <summary>
    /// Projects the target to a screen point and casts back through it, so anything nearer on the
    /// same layer is returned instead. The result is null when nothing is hit within TapReach.
    /// </summary>
    private static SceneObject? PointAt(Vector3 target, Layer layer)
    {
        var camera = Assert.IsType<Camera>(Camera.Main);
        var point = camera.WorldToScreen(target);
        var ray = camera.RayThrough(new Vector2(point.X, point.Y));
        return Physics.Cast(ray, out var hit, TapReach, LayerTool.OpenLayerMask(layer)) ? hit.Object : null;
    }
}
