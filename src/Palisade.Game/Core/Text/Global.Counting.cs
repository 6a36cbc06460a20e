using System.Globalization;

namespace Palisade.Game.Tool;

// Numbers that roll from one value to another on a screen.
public static partial class Global
{
    /// <summary>Counts a text from start to end in the screens' number format.</summary>
    public static void UpDateValueForSetNum(Widget text, float seconds, long start, long end) =>
        Count(seconds, start, end, digits => text.Text = StringHelper.SetNum(digits));

    /// <summary>Counts a text from start to end in plain digits.</summary>
    public static void UpDateValue(Widget text, float seconds, long start, long end) =>
        Count(seconds, start, end, digits => text.Text = digits);

    private static void Count(float seconds, long start, long end, Action<string> show) => TimerTool.Instance.TweenValue(
        start, end, seconds,
        (float shown) => show("{0:F0}".Fmt(MathF.Round(shown, MidpointRounding.AwayFromZero))),
        completeAct: () => show(end.ToString(CultureInfo.InvariantCulture)));
}
