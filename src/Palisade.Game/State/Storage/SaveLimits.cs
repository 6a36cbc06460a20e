namespace Palisade.Game;

/// <summary>
/// The bounds of what a game can hold. A saved value beyond them was damaged or made by hand, and is not played with.
/// </summary>
public static class SaveLimits
{
    /// <summary>The most gems, potions, experience or purchases that any game gathers.</summary>
    public const int MostCount = 1_000_000_000;

    public const long MostDragonFood = 1_000_000_000_000_000;

    /// <summary>
    /// The most digits of an amount such as gold. Reading and printing a number take a time that grows with the square of
    /// its digits, so a longer text is refused before it is parsed.
    /// </summary>
    public const int MostDigits = 100;

    /// <summary>Whether the text is a whole amount of at most <see cref="MostDigits"/> digits, without a sign.</summary>
    public static bool IsAmount(string digits) => digits.Length <= MostDigits && digits.All(char.IsAsciiDigit);
}
