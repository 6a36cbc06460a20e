namespace Palisade.Game.Table;

/// <summary>One stage and its rewards.</summary>
public sealed record RankLevelData : TableRow
{
    public string Id { get; init; } = "";

    /// <summary>The stage's number within its chapter.</summary>
    public int Level { get; init; }

    /// <summary>The stage's number over all chapters.</summary>
    public int LevelNum { get; init; }

    public int MaxLevel { get; init; }
    public int Chapter { get; init; }

    /// <summary>Empty on the closing stage, which cannot be fought.</summary>
    public string NextLevelId { get; init; } = "";

    public string ZombieLevelDataID { get; init; } = "";
    public int UnlockIndex { get; init; }
    public string Gold { get; init; } = "";
    public int Slave { get; init; }
    public int Diamond { get; init; }
    public IReadOnlyList<string> Icons { get; init; } = [];

    /// <summary>The chest's gold, in seconds of income.</summary>
    public string Levelgold { get; init; } = "";

    public string Levelslave { get; init; } = "";
    public int Levelgem { get; init; }
    public float ZombieHpAdd { get; init; }
}
