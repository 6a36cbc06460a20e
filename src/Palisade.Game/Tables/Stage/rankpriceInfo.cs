namespace Palisade.Game.Table;

/// <summary>The sheet of card prices.</summary>
public sealed class rankpriceInfo : TableAsset<rankpriceData>;
