namespace Palisade.Game.Table;

/// <summary>The sheet of texts.</summary>
public sealed class LanguageInfo : TableAsset<LanguageData>;
