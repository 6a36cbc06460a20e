namespace Palisade.Game;

/// <summary>The sheet of country codes.</summary>
public sealed class CountryCodeInfo : TableAsset<CountryCodeData>;
