namespace Palisade.Game.Table;

/// <summary>The sheet of sound effects.</summary>
public sealed class MusicInfo : TableAsset<MusicData>;
