namespace Palisade.Game.Tool;

// A short form of the number format, whose units end at Q.
public static partial class Global
{
    private static readonly NumberUnits Units = new(["K", "M", "B", "T", "Q"]);

    public static int GetNumUnit(string digits, int len, out string unit) => Units.Cut(digits, len, out unit);

    public static string SetNum(string digits, int len = NumberUnits.WholeDigits) => Units.Grouped(digits, len);

    public static string SetNumToKMB(string digits) => Units.WithDecimals(digits);
}
