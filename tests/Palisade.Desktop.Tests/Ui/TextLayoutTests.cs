using Palisade.Desktop.Ui;

namespace Palisade.Desktop.Tests.Ui;

public sealed class TextLayoutTests : IDisposable
{
    private readonly FontSet _fonts = new();

    public void Dispose() => _fonts.Dispose();

    /// <summary>The text laid out at 30 points, wrapped in a box of this size.</summary>
    private TextLayout Wrapped(string text, float width, float height = 400) =>
        new(text, new TextStyle { FontSize = 30, Wrap = true }, new Vector2(width, height), _fonts);

    [Theory]
    [InlineData("Merge", 1, false, false)]
    [InlineData("Merge two soldiers", 2, false, false)]
    [InlineData("守住栅栏直到天亮守住", 2, false, false)]
    [InlineData("Palisadenverteidigung", 1, true, false)]
    [InlineData("Palisadenverteidigungsmannschaftsführer", 1, true, true)]
    public void Text_wraps_then_shrinks_then_counts_as_overflowing(string text, int lines, bool shrunk, bool overflows)
    {
        var layout = Wrapped(text, 240, 80);
        Assert.Equal((lines, shrunk, overflows), (layout.LineCount, layout.FontSize < 30, layout.Overflows));
    }

    [Theory]
    [InlineData("Werbung ansehen", 178, 80, 2)]
    [InlineData("Werbung ansehen", 178, 44, 1)]
    [InlineData("Gratis", 178, 80, 1)]
    public void A_one_line_label_takes_a_second_line_before_it_shrinks_far(string text, int width, int height, int lines)
    {
        var layout = new TextLayout(text, new TextStyle { FontSize = 36 }, new Vector2(width, height), _fonts);
        Assert.Equal(lines, layout.LineCount);
        if (lines > 1) Assert.True(layout.FontSize >= 36 * 0.84f, $"shrunk to {layout.FontSize}");
    }

    // Five wide signs to a line, and lines of even length. A line may not begin with small kana, closing brackets or
    // punctuation, nor end with an opening bracket.
    [Theory]
    [InlineData("あいうえおか", "あいう|えおか")]
    [InlineData("あいうえおっか", "あいうえ|おっか")]
    [InlineData("あいうえおヶ月", "あいうえ|おヶ月")]
    [InlineData("あいうえお〕か", "あいう|えお〕か")]
    [InlineData("あいうえ、おかき", "あいうえ、|おかき")]
    [InlineData("あいうえ「おか」", "あいう|え「おか」")]
    [InlineData("あいうえおかきくけこさしす", "あいうえお|かきくけこ|さしす")]
    [InlineData("采掘场点击一百次", "采掘场点|击一百次")]
    [InlineData("탭을 백 번 하세요", "탭을 백|번 하세요")]
    public void East_Asian_lines_break_where_the_rules_of_the_writing_allow(string text, string lines)
    {
        Assert.Equal(lines, string.Join("|", Wrapped(text, 155).Lines));
    }

    // Nine wide signs to a line: a short text is shared out evenly, between words rather than inside one and rather after a
    // clause's mark, keeps the words that it marks whole, never leaves a sign or two alone on its last line, and keeps the
    // lines that it breaks itself. A Japanese phrase is taken to begin where kana give way to another kind of sign, at a
    // marked word, and after one unless kana follow it.
    [Theory]
    [InlineData("回転して周りの敵を斬る。", "回転して周りの|敵を斬る。")]
    [InlineData("兵士を合成して[word]強くなり[/word]、再挑戦しよう", "兵士を合成して|強くなり、|再挑戦しよう")]
    [InlineData("1人では守れない。もう1人[word]雇いましょう！[/word]", "1人では守れない。|もう1人|雇いましょう！")]
    [InlineData("1人では無理です。[word]もう1人[/word]雇いましょう！", "1人では無理です。|もう1人|雇いましょう！")]
    [InlineData("守れません。もう一人雇おう！", "守れません。|もう一人雇おう！")]
    [InlineData("ポーションを使って新しい研究を見つけよう", "ポーションを|使って新しい|研究を見つけよう")]
    [InlineData("採掘場を100回タップする", "採掘場を|100回タップする")]
    [InlineData("プレイヤーレベル3に到達", "プレイヤーレ|ベル3に到達")]
    [InlineData("プレイヤー[word]レベル[/word]3に到達", "プレイヤー|レベル3に到達")]
    [InlineData("敵の群れに矢の雨を降らせる。", "敵の群れに矢の|雨を降らせる。")]
    [InlineData("敵の群れに[word]矢の雨[/word]を降らせる。", "敵の群れに矢の雨を|降らせる。")]
    [InlineData("あいうえ[word]かきく[/word]けこさし", "あいうえ|かきくけこさし")]
    [InlineData("新しい兵士が\n加わった！", "新しい兵士が|加わった！")]
    [InlineData("Merge stronger soldiers and try again", "Merge stronger|soldiers and|try again")]
    public void A_short_text_breaks_into_even_lines_between_words_and_never_inside_a_marked_word(string text, string lines)
    {
        Assert.Equal(lines, string.Join("|", Wrapped(text.Replace("\\n", "\n", StringComparison.Ordinal), 275).Lines));

        // A marked case shows what its mark does only if the text without the mark breaks otherwise.
        var unmarked = text.Replace("[word]", "", StringComparison.Ordinal).Replace("[/word]", "", StringComparison.Ordinal);
        if (unmarked != text) Assert.NotEqual(lines, string.Join("|", Wrapped(unmarked, 275).Lines));
    }

    // A text too long to share out evenly keeps its full width, but still gives one or two signs left at its end company,
    // the punctuation after them aside: nine to a line leave one or two in the first two texts.
    [Theory]
    [InlineData("あいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめもやゆよらりるれろわをす。")]
    [InlineData("あいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめもやゆよらりるれろわをがす！")]
    [InlineData("クラウドにレベル12のデータがあります。このゲームはレベル22です。復元しますか？「はい」でこのゲームは置き換わり、「キャンセル」でレベル22のゲームを残します。")]
    public void A_long_text_leaves_no_sign_or_two_alone_on_its_last_line(string text)
    {
        var layout = Wrapped(text, 275);
        Assert.True(layout.LineCount > 4, $"{layout.LineCount} lines");
        Assert.True(layout.Lines[^1].Count(sign => !char.IsPunctuation(sign)) > 2, string.Join("|", layout.Lines));
    }

    // A longer text keeps its width and its lines, and moves its breaks between words where it can: filled line by line, the
    // cloud save's question breaks あります, 復元, 置き換わり and the level's number off its word.
    [Fact]
    public void A_long_text_moves_its_breaks_between_words_within_its_lines()
    {
        const string question = "クラウドにレベル12のデータがあります。このゲームはレベル22です。復元しますか？「はい」でこのゲームは置き換わり、"
            + "「キャンセル」でレベル22のゲームを残します。";
        var layout = Wrapped(question, 540, 190);
        Assert.Equal(
            "クラウドにレベル12のデータがあり|ます。このゲームはレベル22です。|復元しますか？「はい」でこのゲームは|置き換わり、「キャンセル」で|"
            + "レベル22のゲームを残します。",
            string.Join("|", layout.Lines));
        Assert.Equal(30, layout.FontSize);
    }
}
