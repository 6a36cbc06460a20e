namespace Palisade.Game.Table;

/// <summary>The sheet of counted items.</summary>
public sealed class PropInfo : TableAsset<PropData>;
