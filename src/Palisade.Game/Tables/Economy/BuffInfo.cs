namespace Palisade.Game.Table;

/// <summary>The sheet of buff times.</summary>
public sealed class BuffInfo : TableAsset<BuffData>;
