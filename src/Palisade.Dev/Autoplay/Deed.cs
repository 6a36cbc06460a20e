namespace Palisade.Dev;

/// <summary>What the bot's moves are counted as.</summary>
public enum Deed
{
    Purchases,
    Merges,
    Discards,
    Tasks,
    Sciences,
    Cards,
    Dragons,
}
