namespace Palisade.Game.Table;

/// <summary>The sheet of stage soldiers.</summary>
public sealed class RankSoldierAttrInfo : TableAsset<RankSoldierAttrData>;
