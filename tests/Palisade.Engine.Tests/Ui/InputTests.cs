/*
 * Drives the interface as a player would, by pointer positions, typed text and frames of time, and
 * checks which control answers. UiFixture builds the YAML screens; its Tap and Point feed the
 * pointer, its Host runs the clock, and UiRoot.Current answers hit tests. Handlers write to a log
 * or a counter that is compared at the end. Tests about a window or a scene panel pass onRoot:
 * false, so that the fixture's own view does not stand on the root.
 */
using Palisade.Engine.Ui;

namespace Palisade.Engine.Tests.Ui;

public class InputTests
{
    /// <summary>
    /// The button covers 100 to 200 both ways, the field 300 to 400 across. The overlay's hole is a
    /// circle of radius 50 about (150, 150), so the button's corners lie under the mask.
    /// </summary>
    private const string Screens = """
        main:
          children:
            button: { type: button, toggle: true, at: [100, 100], size: 100 }
            field: { type: input, at: [300, 100], size: 100, text: "1" }
            overlay:
              visible: false
              hole: spot
              children:
                dim: { fill: "#00000080" }
                spot: { shape: ellipse, at: [100, 100], size: 100 }
        """;

    [Fact]
    public void Taps_bubble_until_stopped_and_a_handler_counts_once()
    {
        using var ui = new UiFixture(Screens);
        var log = new List<string>();
        var button = ui.View.Button("button").OnTap(Note).OnTap(Note);
        ui.View.OnTap(() => log.Add("view"));
        ui.Tap(150, 150);
        ui.Tap(600, 600);
        button.OnTap(tap => tap.Stop());
        ui.Tap(150, 150);
        // Note is added twice but logs once per tap, after the toggle has switched. The tap at
        // (600, 600) adds nothing, and the last one stops at the button, so view appears once.
        Assert.Equal(["True", "view", "False"], log);

        void Note(PointerEvent tap) => log.Add($"{((Button)tap.Sender).Selected}");
    }

    [Fact]
    public void Grayed_is_only_a_look_and_a_mask_passes_taps_through_its_hole_alone()
    {
        using var ui = new UiFixture(Screens);
        var (root, button) = (UiRoot.Current, ui.View.Button("button"));
        button.Grayed = true;
        ui.View.Child("overlay").Visible = true;
        Assert.Same(button, root.HitTest(new Vector2(150)));
        // (103, 103) is inside the button's square but about 66 from the middle of the hole, whose
        // radius is 50, so the mask takes it.
        Assert.Equal("dim", root.HitTest(new Vector2(103))?.Name);

        // A hole scaled to nothing closes the mask over the button. Making the overlay untouchable
        // lets taps through again, until Enabled, unlike Grayed, takes the button out.
        ui.View.Child("overlay.spot").SetScale(0);
        Assert.Null(root.TapPointOf(button));
        ui.View.Child("overlay").Touchable = false;
        Assert.Equal(new Vector2(150), root.TapPointOf(root.FindOnScreen("main.button").Single()));
        button.Enabled = false;
        Assert.Null(root.TapPointOf(button));
    }

    [Fact]
    public void A_control_that_ignores_taps_for_now_keeps_them_from_what_lies_behind_and_a_mere_look_lets_them_through()
    {
        using var ui = new UiFixture("""
            main:
              children:
                backdrop: { fill: "#00000080" }
                button: { type: button, at: [100, 100], size: 100 }
                look: { type: button, at: [300, 100], size: 100, touchable: false }
                cover: { size: 750, touchable: false, children: { veil: { fill: "#00000040" } } }
            """);
        var log = new List<string>();
        ui.View.Child("backdrop").OnTap(() => log.Add("backdrop"));
        var button = ui.View.Button("button").OnTap(() => log.Add("button"));
        button.Touchable = false;
        ui.Point(150, 150, true);
        // Touchable set to false by code still blocks: the pointer is over the interface, yet no
        // control is hit. With touchable: false in the screen, as on look and on the cover above
        // it, the tap goes on to the backdrop.
        Assert.Equal((true, null), (UiRoot.Current.IsPointerOverUi, UiRoot.Current.HitTest(new Vector2(150))));
        ui.Point(150, 150, false);
        ui.Tap(350, 150);
        button.Touchable = true;
        ui.Tap(150, 150);
        Assert.Equal(["backdrop", "button"], log);
    }

    [Fact]
    public void A_long_press_repeats_and_neither_it_nor_a_focus_loss_is_a_tap()
    {
        using var ui = new UiFixture(Screens);
        var (taps, repeats) = (0, 0);
        ui.View.Button("button").OnTap(() => taps++).OnLongPress(() => repeats++);
        ui.Point(150, 150, true);
        ui.Host.RunFor(1.2);
        ui.Point(150, 150, false);
        ui.Point(150, 150, true);
        ui.Host.SetFocus(false);
        ui.Host.SetFocus(true);
        ui.Host.RunFor(1);
        // Both repeats come from the 1.2 s press. The second press ends with the focus, so a
        // further second adds neither a repeat nor a tap.
        Assert.Equal((0, 2), (taps, repeats));
    }

    [Fact]
    public void A_text_input_takes_the_keyboard_after_a_press()
    {
        using var ui = new UiFixture(Screens);
        ui.Tap(350, 150);
        ui.Host.Input.ReportTyped("25");
        ui.Host.Advance();
        ui.Tap(600, 600);
        ui.Host.Input.ReportTyped("9");
        ui.Host.Advance();
        Assert.Equal("125", ui.View.Label("field").Text);
    }

    /// <summary>
    /// A tap whose press and release come in two frames in a row shows the press in the frame of the release and a moment
    /// after; a long press lifts as it ends.
    /// </summary>
    [Fact]
    public void A_quick_tap_is_seen_pressed_in_the_frame_of_its_release()
    {
        using var ui = new UiFixture(Screens);
        var button = ui.View.Button("button");
        ui.Point(150, 150, down: true);
        Assert.True(button.LooksDown);
        ui.Point(150, 150, down: false);
        Assert.True(button.LooksDown, "The button is drawn up in the frame of the tap.");
        Assert.NotEqual(Matrix3x2.Identity, button.PressOf(button));
        ui.Host.RunFor(0.2f);
        Assert.False(button.LooksDown);

        ui.Point(150, 150, down: true);
        ui.Host.RunFor(0.5f);
        ui.Point(150, 150, down: false);
        ui.Host.Advance();
        Assert.False(button.LooksDown);
    }

    /// <summary>What moves in a window stands still while the window is held back, and goes on from there once it is not.</summary>
    [Fact]
    public void A_window_held_back_keeps_its_entrance_at_the_start()
    {
        using var ui = new UiFixture(Screens, onRoot: false);
        var window = new SlowWindow { Content = ui.View, IsHeldBack = true };
        window.Show();
        window.SetScale(0.8f);
        window.TweenScale(1, 0.2f);
        ui.View.TweenAlpha(0.5f, 0.2f);
        ui.Host.RunFor(0.5f);
        // Both tweens last 0.2 s and would be over by now if time ran in the window; its content
        // is held along with it.
        Assert.Equal((0.8f, 1f), (window.Scale.X, ui.View.Alpha));

        window.IsHeldBack = false;
        ui.Host.RunFor(0.5f);
        Assert.Equal((1f, 0.5f), (window.Scale.X, ui.View.Alpha));
    }

    [Fact]
    public void A_window_wakes_its_scripts_inside_show_and_takes_no_input_while_hiding()
    {
        using var ui = new UiFixture(Screens, onRoot: false);
        var script = ui.View.SceneObject.Add<Script>();
        var window = new SlowWindow { Content = ui.View };
        Assert.False(script.IsRunning);
        window.Show();
        Assert.True(script.IsRunning);

        window.Hide();
        Assert.Null(UiRoot.Current.HitTest(new Vector2(150)));
        ui.Host.RunFor(1);
        Assert.False(script.IsRunning);
        window.Show();
        Assert.NotNull(UiRoot.Current.HitTest(new Vector2(150)));
    }

    [Fact]
    public void A_swipe_reports_each_step_and_its_end()
    {
        using var ui = new UiFixture(Screens);
        var log = new List<string>();
        ui.View.Child("button").OnSwipe(step => log.Add($"{step.X}"), () => log.Add("end"));
        foreach (var x in new[] { 150, 180, 182, 600 }) ui.Point(x, 150, true);
        ui.Point(600, 150, false);
        // The first point is the press and gives no step. The last lies far outside the button and
        // is still reported, as the swipe stays with the control it began on.
        Assert.Equal(["30", "2", "418", "end"], log);
    }

    [Fact]
    public void A_scene_panel_follows_its_object_and_leaves_with_it()
    {
        using var ui = new UiFixture(Screens, onRoot: false);
        new SceneObject("eye").Add(new Camera { IsMain = true });
        var carrier = new SceneObject("bin") { Position = new Vector3(0, 0, 10) };
        var panel = carrier.Add(new ScenePanel { Source = "main" });
        Assert.Equal(UiRoot.Current.Center, panel.View.CenterOnRoot);
        carrier.Position += Vector3.UnitY;
        ui.Host.Advance();
        // Y runs downwards on the root, so an object that rises in the scene has a smaller Y
        // there.
        Assert.True(panel.View.CenterOnRoot.Y < UiRoot.Current.Center.Y);
        carrier.Destroy();
        Assert.False(panel.View.OnRoot);
    }

    private sealed class Script : Component;

    private sealed class SlowWindow : Window
    {
        /// <summary>
        /// The tween gives the hiding a length; HideImmediately at its end is what closes the
        /// window, so an override without that call would leave the hiding unfinished.
        /// </summary>
        protected override void DoHideAnimation() => this.TweenX(0, 0.2f).OnComplete(HideImmediately);
    }
}
