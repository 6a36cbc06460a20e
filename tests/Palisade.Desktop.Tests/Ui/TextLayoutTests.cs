using Palisade.Desktop.Ui;

namespace Palisade.Desktop.Tests.Ui;

public class TextLayoutTests
{
    [Theory]
    [InlineData("Merge", 1, false, false)]
    [InlineData("Merge two soldiers", 2, false, false)]
    [InlineData("守住栅栏直到天亮守住", 2, false, false)]
    [InlineData("Palisadenverteidigung", 1, true, false)]
    [InlineData("Palisadenverteidigungsmannschaftsführer", 1, true, true)]
    public void Text_wraps_then_shrinks_then_counts_as_overflowing(string text, int lines, bool shrunk, bool overflows)
    {
        using var fonts = new FontSet();
        var layout = new TextLayout(text, new TextStyle { FontSize = 30, Wrap = true }, new Vector2(240, 80), fonts);
        Assert.Equal((lines, shrunk, overflows), (layout.LineCount, layout.FontSize < 30, layout.Overflows));
    }
}
