namespace Palisade.Game.Table;

/// <summary>The sheet of science offers.</summary>
public sealed class RandomInfo : TableAsset<RandomData>;
