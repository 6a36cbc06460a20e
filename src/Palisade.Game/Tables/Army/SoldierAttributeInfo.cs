namespace Palisade.Game.Table;

/// <summary>The sheet of camp soldiers.</summary>
public sealed class SoldierAttributeInfo : TableAsset<SoldierAttributeData>;
