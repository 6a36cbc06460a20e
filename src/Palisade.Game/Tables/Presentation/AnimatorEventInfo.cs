namespace Palisade.Game.Table;

/// <summary>The sheet of clip events.</summary>
public sealed class AnimatorEventInfo : TableAsset<AnimatorEventData>;
