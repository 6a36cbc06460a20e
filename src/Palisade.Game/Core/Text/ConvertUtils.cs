using System.Globalization;

namespace Palisade.Game.Tool;

/// <summary>Splits the list cells of the tables; empty parts are skipped, and a part that does not parse throws.</summary>
public static class ConvertUtils
{
    public static List<int> GetIntListByString(string? text, char separator) =>
        GetStringListByString(text, separator).ConvertAll(part => int.Parse(part, CultureInfo.InvariantCulture));

    public static List<float> GetFloatListByString(string? text, char separator) =>
        GetStringListByString(text, separator).ConvertAll(part => float.Parse(part, CultureInfo.InvariantCulture));

    public static List<string> GetStringListByString(string? text, char separator) =>
        [.. (text ?? "").Split(separator, StringSplitOptions.RemoveEmptyEntries)];
}
