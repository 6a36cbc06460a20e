namespace Palisade.Game.Table;

/// <summary>The sheet of science levels.</summary>
public sealed class NewScienceInfo : TableAsset<NewScienceData>;
