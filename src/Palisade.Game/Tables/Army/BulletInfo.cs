namespace Palisade.Game.Table;

/// <summary>The sheet of weapon effects.</summary>
public sealed class BulletInfo : TableAsset<BulletData>;
