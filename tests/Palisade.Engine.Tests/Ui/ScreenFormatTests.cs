/*
 * Builds small YAML screens and checks where their parts are placed, how pages and resizing change
 * them, and what is reported when a name is missing. UiFixture turns each text into ui.View, and
 * the tests look parts up by name or path and compare them with values that follow from the text.
 * The last test takes RichText alone and needs no screen.
 */
using Palisade.Engine.Ui;

namespace Palisade.Engine.Tests.Ui;

public class ScreenFormatTests
{
    [Fact]
    public void Anchors_insets_and_repeats_place_children_and_groups_are_transparent_to_names()
    {
        using var ui = new UiFixture("""
            main:
              size: [400, 200]
              children:
                corner: { anchor: bottom-right, at: [-10, -10], size: [25%, -150] }
                top:
                  type: group
                  inset: [0, 20, 0, 0]
                  children:
                    cell<i>: { repeat: { count: 3, from: 1, step: [100, 0] }, anchor: top, size: 50 }
            """);
        // The corner is 25% of 400 = 100 wide and 200 - 150 = 50 high, so it starts at 400 - 100 -
        // 10 = 290 and 200 - 50 - 10 = 140. The cells spread evenly about the middle, 200, and the
        // inset puts them 20 down, hence 20 + 25 = 45 for their centres.
        Assert.Equal(
            (new Vector2(290, 140), new Vector2(100, 50)), (ui.View.Child("corner").Position, ui.View.Child("corner").Size));
        Assert.Equal(new Vector2(100, 45), ui.View.Child("cell1").CenterOnRoot);
        Assert.Equal(new Vector2(300, 45), ui.View.Child("top.cell3").CenterOnRoot);
    }

    [Fact]
    public void A_resized_box_takes_its_anchored_insets_and_shares_along_and_keeps_moves_made_by_code()
    {
        using var ui = new UiFixture("""
            main:
              size: 600
              children:
                box:
                  type: group
                  anchor: center
                  size: [400, 300]
                  children:
                    board: { size: 100%, children: { sheet: { inset: [10, 10, 10, 20], fill: "#ffffff" } } }
                    title: { anchor: top, at: [0, 10], size: [200, 40] }
                    foot: { anchor: bottom, at: [0, -10], size: [200, 40] }
                    mark: { anchor: bottom-right, size: 20, byPivot: true, pivot: 0.5 }
                    list: { type: list, at: [0, 60], size: [400, 200], children: { row: { size: [400, 50] } } }
            """);
        var box = ui.View.Child("box");
        // A move by code is kept on top of the anchor: the title is centred at 100 and, after the
        // resize, still stands 30 further on. The box itself stays centred in 600, so losing 100
        // in height lowers its top from 150 to 200.
        ui.View.Child("title").X += 30;
        box.Resize(new Vector2(400, 200));

        Assert.Equal(new Vector2(100, 200), box.Position);
        Assert.Equal(new Vector2(380, 170), ui.View.Child("board.sheet").Size);
        Assert.Equal(new Vector2(130, 10), ui.View.Child("title").Position);
        Assert.Equal(new Vector2(100, 150), ui.View.Child("foot").Position);
        Assert.Equal(new Vector2(390, 190), ui.View.Child("mark").Position);
        Assert.Equal((new Vector2(0, 60), Vector2.Zero), (ui.View.Child("list").Position, ui.View.Child("list.row").Position));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(2010)]
    public void An_upright_seat_on_a_turning_wheel_stays_level_and_goes_round_with_it(float turn)
    {
        using var ui = new UiFixture("""
            main:
              size: 400
              children:
                wheel:
                  anchor: center
                  size: 300
                  children:
                    seat<i>: { repeat: { count: 4, ring: 100, upright: true }, anchor: center, size: [40, 20], upright: true }
                    spoke: { anchor: center, at: [0, -100], size: [40, 20] }
            """);
        ui.View.Child("wheel").Rotation = turn;
        var (seat, spoke) = (ui.View.Child("wheel.seat0"), ui.View.Child("wheel.spoke"));

        // The spoke is placed where seat0 sits on the ring but is not upright, so only the centres
        // of the two are compared; the seat's edge of 40 must stay level at each turn.
        Assert.Equal(new Vector2(40, 0), seat.LocalToRoot(new Vector2(40, 0)) - seat.LocalToRoot(Vector2.Zero), Close);
        Assert.Equal(spoke.CenterOnRoot, seat.CenterOnRoot, Close);
    }

    /// <summary>
    /// Closeness gives no usable hash, since near values could hash apart; one hash for all leaves
    /// the decision to the distance.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close =
        EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.01f, _ => 0);

    [Fact]
    public void Pages_combine_with_the_visible_flag_and_give_back_what_they_changed()
    {
        using var ui = new UiFixture("""
            main:
              controllers: { State: 3 }
              children:
                mark: { text: a, show: { State: [1, 2] }, pages: { State: { 1: { text: b } } } }
            """);
        var (mark, state) = (ui.View.Label("mark"), ui.View.Controller("State"));
        Assert.False(mark.Shown);
        state.Page = 1;
        Assert.Equal((true, "b"), (mark.Shown, mark.Text));
        mark.Visible = false;
        state.Page = 2;
        // Page 2 is in the show list, but Visible is now off and both must agree. The text goes
        // back to a, as page 2 sets none.
        Assert.Equal((false, "a"), (mark.Shown, mark.Text));
    }

    [Fact]
    public void A_view_built_from_a_registered_source_has_that_class_and_is_bound()
    {
        using var ui = new UiFixture("main: { source: main, children: { bar: { size: 10, amount: 7 } } }");
        UiRoot.Current.Screens.Register<Item>("ui://main");
        // The amount of 7 in the screen is held to a full 1.
        Assert.Equal(1, Assert.IsType<Item>(UiRoot.Current.Screens.Create("main")).Amount);
    }

    [Fact]
    public void Only_required_look_ups_report_what_is_missing()
    {
        using var ui = new UiFixture("main: { children: { t0: { size: 10 } }, transitions: { t1: [] } }");
        Assert.Null(ui.View.Find<Label>("gone.text"));
        Assert.Null(ui.View.FindTransition("t0"));
        ui.View.Label("t0").Text = "wrong type";
        ui.View.Play("T1");
        ui.View.Controller("t1").Page = 1;
        ui.View.Transition("t1").SetKey("end", 1);
        new Picture().Icon = "ui://Nowhere/thing";
        // Find and FindTransition return null in silence. The five other look-ups report: a wrong
        // type, T1 for t1, no such controller, no such key and no such picture; each still lets
        // its statement finish.
        Assert.Equal(5, ui.Host.Log.TakeProblems().Length);
    }

    [Fact]
    public void Rich_text_takes_loosely_written_pictures()
    {
        var spans = RichText.Parse("<img src = 'ui://a'width ='34'height='36'/> 5[color=#FF0000](2/3)[/color] <3");
        Assert.Equal(("ui://a", new Vector2(34, 36)), (spans[0].Icon, spans[0].IconSize));
        // A < that opens no tag, as in <3, stays text, and the space before the 5 is kept.
        Assert.Equal([new(" 5"), new("(2/3)", new Color(1, 0, 0)), new(" <3")], spans[1..]);
    }

    private sealed class Item : View
    {
        public float Amount { get; private set; }

        protected override void OnBuilt() => Amount = Shape("bar").FillAmount;
    }
}
