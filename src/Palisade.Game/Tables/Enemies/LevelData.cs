namespace Palisade.Game.Table;

/// <summary>One numbered level of the level mode: its waves, boss and rewards.</summary>
public sealed record LevelData : TableRow
{
    public string Id { get; init; } = "";
    public string Icon { get; init; } = "";

    /// <summary>The model of the level's boss.</summary>
    public string ZombieId { get; init; } = "";

    /// <summary>The zombie row that gives the boss its health.</summary>
    public string BossDataId { get; init; } = "";

    public int ZombieSum { get; init; }
    public float KillTime { get; init; }
    public string GoldMin { get; init; } = "";
    public string GoldMax { get; init; } = "";
    public int Gem { get; init; }
    public string ManaPotion { get; init; } = "";

    /// <summary>"0" on the last level.</summary>
    public string NextLevel { get; init; } = "";

    public string LastLevel { get; init; } = "";
    public int ExpectedLevel { get; init; }

    /// <summary>The running number of the level's boss wave.</summary>
    public int LevelIndex { get; init; }

    /// <summary>The ordinary waves before the boss.</summary>
    public int LevelNum { get; init; }

    public IReadOnlyList<int> HpBarNum { get; init; } = [];
    public float TimeParameter { get; init; }
    public float LvParameterMax { get; init; }
    public float LvParameterMin { get; init; }
    public int LvCorrect { get; init; }
    public float UnderHpScale { get; init; }
    public IReadOnlyList<string> ModleList { get; init; } = [];
}
