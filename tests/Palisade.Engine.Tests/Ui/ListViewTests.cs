/*
 * Checks which items a ListView shows after scrolling by code, by drag and by wheel. Fill gives
 * each item its index as text, and TextAt reads the text found at a height, so a test can tell
 * which item is there. A row of 90 with a gap of 10 makes 100 per item, and three fit in the
 * list's 300.
 */
using Palisade.Engine.Ui;

namespace Palisade.Engine.Tests.Ui;

public class ListViewTests
{
    private const string Screens = """
        row: { type: button, size: [200, 90], children: { title: { text: "" } } }
        main:
          children:
            list: { items: row, size: [200, 300], gap: 10 }
        """;

    [Theory]
    [InlineData(false, 44)]
    [InlineData(true, 3)]
    public void An_item_scrolled_to_before_any_frame_is_at_the_top(bool isVirtual, int widgets)
    {
        using var ui = new UiFixture(Screens);
        var list = Fill(ui, isVirtual, 44);
        list.ScrollToItem(20);
        Assert.Equal("20", TextAt(10));
        Assert.Equal(widgets, list.Children.Count);
        // The last item cannot reach the top: 44 items take 4390, so scrolling ends at 4090 and
        // item 43 covers 210 to 300.
        list.ScrollToItem(43);
        Assert.Equal("43", TextAt(290));
        list.ItemCount = 2;
        Assert.Equal("0", TextAt(10));
    }

    [Fact]
    public void A_drag_scrolls_instead_of_tapping_and_the_wheel_scrolls_back()
    {
        using var ui = new UiFixture(Screens);
        var taps = 0;
        var list = Fill(ui, false, 10).OnTap(() => taps++);
        ui.Point(100, 250, true);
        ui.Point(100, 150, true);
        Assert.Equal(100, list.ScrollPosition);
        ui.Point(100, 150, false);
        ui.Host.Input.ReportWheel(20);
        ui.Host.RunFor(1);
        Assert.Equal((0, 0), (taps, list.ScrollPosition));
    }

    [Fact]
    public void A_looping_list_rolls_from_its_last_item_on_to_its_first()
    {
        using var ui = new UiFixture(Screens);
        ui.View.List("list").Loops = true;
        var list = Fill(ui, true, 10);
        list.ScrollToItem(9);
        Assert.Equal("9", TextAt(10));
        list.ScrollByItems(1, animated: true);
        ui.Host.RunFor(1);
        Assert.Equal("0", TextAt(10));
    }

    private static string? TextAt(float y) => UiRoot.Current.HitTest(new Vector2(100, y))?.Text;

    private static ListView Fill(UiFixture ui, bool isVirtual, int count)
    {
        var list = ui.View.List("list");
        list.Virtual = isVirtual;
        // Set before the count, as the tests read the texts without running a frame first.
        list.ItemRenderer = (index, item) => item.Text = $"{index}";
        list.ItemCount = count;
        return list;
    }
}
