namespace Palisade.Game.Table;

/// <summary>The sheet of wheel sectors.</summary>
public sealed class RotaryInfo : TableAsset<RotaryData>;
