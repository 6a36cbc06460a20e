namespace Palisade.Game.Table;

/// <summary>The sheet of clip event times.</summary>
public sealed class AnimatorTimeInfo : TableAsset<AnimatorTimeData>;
