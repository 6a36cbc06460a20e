namespace Palisade.Game.Table;

/// <summary>The sheet of science names.</summary>
public sealed class ScienceInfo : TableAsset<ScienceData>;
