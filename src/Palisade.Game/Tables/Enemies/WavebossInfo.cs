namespace Palisade.Game.Table;

/// <summary>The sheet of wave bosses.</summary>
public sealed class WavebossInfo : TableAsset<WavebossData>;
