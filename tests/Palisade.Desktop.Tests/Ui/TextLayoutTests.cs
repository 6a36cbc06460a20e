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

    [Theory]
    [InlineData("Werbung ansehen", 178, 80, 2)]
    [InlineData("Werbung ansehen", 178, 44, 1)]
    [InlineData("Gratis", 178, 80, 1)]
    public void A_one_line_label_takes_a_second_line_before_it_shrinks_far(string text, int width, int height, int lines)
    {
        using var fonts = new FontSet();
        var layout = new TextLayout(text, new TextStyle { FontSize = 36 }, new Vector2(width, height), fonts);
        Assert.Equal(lines, layout.LineCount);
        if (lines > 1) Assert.True(layout.FontSize >= 36 * 0.84f, $"shrunk to {layout.FontSize}");
    }

    // Five wide signs to a line. A line may not begin with small kana, closing brackets or punctuation, nor end with an
    // opening bracket, and one sign is not left alone on the last line.
    [Theory]
    [InlineData("あいうえおか", "あいうえ|おか")]
    [InlineData("あいうえおっか", "あいうえ|おっか")]
    [InlineData("あいうえおヶ月", "あいうえ|おヶ月")]
    [InlineData("あいうえお〕か", "あいうえ|お〕か")]
    [InlineData("あいうえ、おかき", "あいうえ、|おかき")]
    [InlineData("あいうえ「おか」", "あいうえ|「おか」")]
    [InlineData("あいうえおかきくけこさしす", "あいうえお|かきくけこ|さしす")]
    [InlineData("采掘场点击一百次", "采掘场点击|一百次")]
    [InlineData("탭을 백 번 하세요", "탭을 백 번|하세요")]
    public void East_Asian_lines_break_where_the_rules_of_the_writing_allow(string text, string lines)
    {
        using var fonts = new FontSet();
        var layout = new TextLayout(text, new TextStyle { FontSize = 30, Wrap = true }, new Vector2(155, 400), fonts);
        Assert.Equal(lines, string.Join("|", layout.Lines));
    }
}
