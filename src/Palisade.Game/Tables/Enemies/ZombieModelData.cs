namespace Palisade.Game.Table;

/// <summary>One kind of enemy figure: how it walks, strikes and dies.</summary>
public sealed record ZombieModelData : TableRow
{
    /// <summary>Also the name of the figure's template and the key of its animation events.</summary>
    public string Id { get; init; } = "";

    public string BossName { get; init; } = "";

    /// <summary>The roles it can take: 0 ordinary, 1 infernal, 2 boss.</summary>
    public IReadOnlyList<int> Type { get; init; } = [];

    /// <summary>Hundredths of a unit per second.</summary>
    public float MoveSpeed { get; init; }

    public float AttackDis { get; init; }

    /// <summary>Its family: 0 skeleton, 1 goblin, 2 orc, 3 stone, 4 spirit.</summary>
    public int MonsterType { get; init; }

    public float BossAttackDis { get; init; }
    public float BodyDis { get; init; }
    public string AnimMap { get; init; } = "";
    public float AniSpeed { get; init; }

    /// <summary>Seconds between two attacks.</summary>
    public float AttackSpeed { get; init; }

    public bool IsNormalDie { get; init; }
    public string DeathEffect { get; init; } = "";
    public float BossScale { get; init; }
    public float InfernalScale { get; init; }
    public float RankScale { get; init; }
    public float RankBossScale { get; init; }
    public float ShadowSize { get; init; }
    public IReadOnlyList<string> Events { get; init; } = [];

    /// <summary>Per boss attack: "0" a single blow, "1" around the boss, "2" around its target.</summary>
    public IReadOnlyList<string> AttackType { get; init; } = [];

    /// <summary>Per boss attack: its factor of the boss's power.</summary>
    public IReadOnlyList<float> AttackPercent { get; init; } = [];

    public int RankSkillInterval { get; init; }
}
