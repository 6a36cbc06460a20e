namespace Palisade.Game.Table;

/// <summary>The sheet of board unlocks.</summary>
public sealed class UnlockIndexInfo : TableAsset<UnlockIndexData>;
