namespace Palisade.Game;

/// <summary>The current dragon, and the client seconds at which the skill is ready and the hatch ends.</summary>
public readonly record struct SaveDragonData(string Id, long TargetSkillCD, long HatchCD);
