using System.Text;

namespace Palisade.Game.Tool;

/// <summary>Shortens the digits of a large number with a list of units, each worth a thousand of the one before.</summary>
internal sealed class NumberUnits(ImmutableArray<string> units)
{
    private readonly ImmutableArray<string> _units = units;

    public const int WholeDigits = 6;
    private const int GroupDigits = 3;

    /// <summary>How many trailing digits give way to the unit, so that at most <paramref name="len"/> stay.</summary>
    public int Cut(string digits, int len, out string unit)
    {
        unit = "";
        if (len >= digits.Length) return 0;
        var index = Math.Min((digits.Length - len - 1) / GroupDigits, _units.Length - 1);
        unit = _units[index];
        return GroupDigits * (index + 1);
    }

    public string Grouped(string digits, int len)
    {
        var head = new StringBuilder(digits[..^Cut(digits, len, out var unit)]);
        var firstDigit = digits.StartsWith('-') ? 1 : 0;
        for (var at = head.Length - GroupDigits; at > firstDigit; at -= GroupDigits) head.Insert(at, ',');
        return head.Append(unit).ToString();
    }

    public string WithDecimals(string digits)
    {
        var cut = Cut(digits, GroupDigits, out var unit);
        var decimals = cut > 0 ? "." + digits[^cut..][..2] : "";
        return (digits[..^cut] + decimals + unit).Replace(".00", "", StringComparison.Ordinal);
    }
}
