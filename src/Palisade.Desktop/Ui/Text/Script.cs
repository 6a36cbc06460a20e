namespace Palisade.Desktop.Ui;

/// <summary>What the layout needs to know about writing systems: direction, and where a line may break.</summary>
internal static class Script
{
    // Closing brackets and quotes, punctuation, marks that lean on the sign before them, and the small kana.
    private const string NeverStartsLine =
        "，。、！？：；‼⁇⁈⁉．､｡）」』】〉》〕〗〙〛］｝｣’”»…‥ー・ゝゞヽヾ々〻〜～゠―‐"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ％‰℃°′″,.!?:;)]}%";

    // Opening brackets and quotes, and the signs that belong to the number after them.
    private const string NeverEndsLine = "（「『【〈《〔〖〘〚［｛｢‘“«([{+＄￥￡$";
    private const string NumberSigns = ".,:/%+-$";

    // Marks after which a line of wide signs reads best broken: the end of a clause or of a quotation.
    private const string EndsClause = "、。，．！？；：」』）】〕";

    public static bool IsIdeograph(int code) =>
        code is (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x2FFFF);

    public static bool IsKana(int code) => code is >= 0x3040 and <= 0x30FF;

    /// <summary>Whether a line that ends with this sign ends where a clause of wide signs does.</summary>
    public static bool IsClauseEnd(char code) => EndsClause.Contains(code);

    /// <summary>
    /// Whether a line that may break between two signs would break there between words, not inside one. Japanese runs its
    /// words together, but a phrase mostly ends in kana that are not of a word's stem (its particle or its ending), so a
    /// phrase is taken to begin where kana give way to another kind of sign; a clause's mark or an opening bracket also ends
    /// one. Chinese has no such sign, and is taken to break between words anywhere.
    /// </summary>
    public static bool BreaksBetweenWords(char before, char after, bool japanese)
    {
        if (before == ' ' || !(IsWide(before) || IsWide(after))) return true;
        if (NeverEndsLine.Contains(after)) return true;
        if (IsClauseEnd(before)) return !(IsClosingBracket(before) && IsHiragana(after));
        if (!japanese) return true;
        return IsHiragana(before) && !IsHiragana(after);
    }

    public static bool IsHiragana(char code) => code is >= '\u3041' and <= '\u309F';

    private static bool IsClosingBracket(char code) => code is '」' or '』' or '）' or '】' or '〕';

    public static bool MayBreakBetween(char before, char after)
    {
        if (after == ' ' || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before)) return false;

        // Thai has no spaces; a vowel written before its consonant is the one sure start of a syllable.
        return before == ' ' || IsWide(before) || IsWide(after) || after is >= 'เ' and <= 'ไ';
    }

    /// <summary>The embedding level of each character: even runs left to right, odd right to left.</summary>
    public static int[] Levels(string text)
    {
        var kinds = text.Select((_, index) => KindAt(text, index)).ToArray();
        var paragraph = kinds.Contains(Kind.Right) ? Kind.Right : Kind.Left;
        var levels = new int[text.Length];
        if (paragraph == Kind.Left) return levels;

        var letter = paragraph;
        var previous = paragraph;
        for (var index = 0; index < text.Length; index++)
        {
            var kind = kinds[index];
            if (kind is Kind.Left or Kind.Right) letter = kind;
            if (kind != Kind.Neutral) previous = letter;
            var next = kinds.Skip(index).FirstOrDefault(other => other != Kind.Neutral, paragraph);
            var runsLeft = kind == Kind.Neutral ? previous == Kind.Left && next != Kind.Right : kind != Kind.Right;
            levels[index] = runsLeft ? 2 : 1;
        }

        return levels;
    }

    public static bool IsWide(char code) =>
        IsIdeograph(code) || code is (>= '\u3000' and <= '\u30FF') or (>= '\uFF00' and <= '\uFF60');

    private static Kind KindAt(string text, int index)
    {
        var code = text[index];
        if (char.IsDigit(code)) return Kind.Number;
        if (code is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFC')) return Kind.Right;
        if (char.IsLetter(code)) return Kind.Left;
        var byDigit = char.IsDigit(text.ElementAtOrDefault(index - 1)) || char.IsDigit(text.ElementAtOrDefault(index + 1));
        return byDigit && NumberSigns.Contains(code) ? Kind.Number : Kind.Neutral;
    }

    private enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }
}
