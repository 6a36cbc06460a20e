namespace Palisade.Game;

/// <summary>Marks the stage scene; the mode itself is run by <see cref="RankBattleService"/>.</summary>
public sealed class RankController : Component;
