/*
 * Creates the zombies, minions and bosses and enters them in the zombie list. Each path picks a
 * model, has GetModel attach a pooled figure at a random spawn point, calls Init with the data
 * row, and only then applies what differs from the row, such as type or health. Adding to the list
 * comes last, so the rest of the battle meets finished zombies only. Missing models or level rows
 * throw instead of yielding a zombie without data.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class ZombieService
{
    private const float BossAttackDepth = 4f;

    private Material? _zombieMaterial;

    public static ZombieData RowOfLevel(int level) =>
        Tables.ZombieTable.GetDataByLevel(level) ?? throw Missing($"a zombie of level {level}");

    /// <summary>
    /// A level scale of 2 gives 2.4; without level mode or a current level, health stays as it is.
    /// </summary>
    public double GetZombieHpScale() => Bootstrap.IsLevel && Levels.CurLevelData is { } level ? level.UnderHpScale * 1.2 : 1;

    /// <summary>The factor on a level boss's health that keeps it a threat to a player who is ahead of the level.</summary>
    public float ExpectLevel()
    {
        // Without a current level the lead is null, which fails the comparison and gives 1. A lead
        // of 1 gives 2.1 * 0.8 = 1.68, a lead of 2 about 3.53.
        var lead = Player.UnlockLevel - Levels.CurLevelData?.ExpectedLevel;
        return lead > 0 ? MathF.Pow(2.1f, lead.Value) * 0.8f : 1f;
    }

    /// <summary>A minion for a summoning boss.</summary>
    public SummonedAi GenerateLvMonT(int level, int monsterType)
    {
        var minion = Place(new SummonedAi(), Tables.ZombieModelTable.GetRandomMonsterData(monsterType));
        minion.Init(RowOfLevel(level));
        // Set after Init, so the type given here is the one that stands.
        minion.ZombieType = Ordinary;
        _zombieAis.Add(minion);
        return minion;
    }

    /// <summary>The boss that ends an endless wave. It grows with every wave since the last new soldier was unlocked.</summary>
    public NormalBossAi CreateNormalBoss(string dataId)
    {
        // The music and sound change only while the HUD is shown; the boss is created either way.
        if (Hud is { isShow: true })
        {
            Sounds.StopBGM();
            Sounds.PlayEffect(SoundName.BossAppear);
            Sounds.PlaySMusic(nameof(SoundName.bossbgm2));
        }

        var boss = GetNormalBossIdle(dataId);
        var wave = Tables.WavebossTable.GetData(Player.UnlockLevel);
        boss.m_Power = wave.Atk;
        // Scales the health that Init gave. With a base of 2, an advance of 0.5 and a cap of 5,
        // four waves give 4 times, and ten give 5 instead of 7.
        EnlistBoss(boss, boss.m_MaxHealthy * MathF.Min(wave.BaseHp + wave.Advance * Player.ZombieWaveTimes, wave.MaxHp));
        if (UIHeaderBar.Instance is { } overlay)
        {
            overlay.BossPos = boss.m_Self;
            overlay.BossHpBP.Max = 1;
        }

        return boss;
    }

    /// <summary>A level's boss, untargetable until its entrance is over; none while the battle is paused.</summary>
    public NormalBossAi? CreateLevelBoss(string modelId, string dataId)
    {
        // Callers must be ready for null.
        if (Tutorial.battlePause) return null;

        var boss = GetLevelBossIdle(modelId, dataId);
        boss.CanBeFind = false;
        // Starts from the table's own health, not from what Init left on the boss.
        EnlistBoss(boss, Tables.ZombieTable[dataId].HP * ExpectLevel());
        return boss;
    }

    private static void SetHealth(ZombieAI zombie, double health)
    {
        // The maximum goes first, so that the reset works from the new value.
        zombie.m_MaxHealthy = health;
        zombie.ResetHealthy();
    }

    /// <summary>
    /// The first arm is tested before any id, so a model of the ordinary type gets the plain agent
    /// even if its id is listed below.
    /// </summary>
    private static NormalBossAi BossAgentFor(ZombieModelData model) => model.Id switch
    {
        _ when model.Type.Contains(Ordinary) => new NormalBossAi(),
        "monster_model_303002" => new StoneBossAi(),
        "monster_model_300002" => new DeadBossAi(),
        "monster_model_301002" => new GoblinBossAi(),
        "monster_model_302002" => new OrcBossAi(),
        _ => new NormalBossAi(),
    };

    public ZombieAI GenerateLv(int level, int type)
    {
        var zombie = Place(new ZombieAI { ZombieType = type }, Tables.RandZombieModelTable.GetZombieModel(type));
        zombie.Init(RowOfLevel(level));
        if (type != Ordinary)
        {
            zombie.m_Self.LocalScale = new Vector3(zombie.ZombieModelData.InfernalScale);
            // Has to follow Init, since it triples the health set there.
            SetHealth(zombie, zombie.m_MaxHealthy * 3);
        }

        _zombieAis.Add(zombie);
        return zombie;
    }

    private void CreateLevelZombie()
    {
        // No row means that no zombie is due now.
        if (Levels.CreateZombie() is not { } row) return;

        // The pattern needs at least one entry; a null or empty list falls back to a random model.
        var model = Levels.CurLevelData is { ModleList: [_, ..] models }
            ? Tables.ZombieModelTable[Dice.Pick(models)]
            : Tables.ZombieModelTable.GetRandomZombieModelData();
        var zombie = Place(new ZombieAI(), model);
        zombie.Init(row);
        _zombieAis.Add(zombie);
    }

    private NormalBossAi GetNormalBossIdle(string dataId) =>
        BuildBoss(Tables.RandZombieModelTable.GetZombieModel(Boss) ?? throw Missing("a wave boss model"), dataId);

    private NormalBossAi GetLevelBossIdle(string modelId, string dataId) => BuildBoss(Tables.ZombieModelTable[modelId], dataId);

    private NormalBossAi BuildBoss(ZombieModelData model, string dataId)
    {
        var boss = BossAgentFor(model);
        var figure = GetModel(boss, model, model.BossScale);
        // A boss is not scattered: it stands on the centre line, one step back from its spawn
        // point.
        figure.Position = figure.Position with { X = 0f } + Vector3.Back;
        boss.Init(dataId);
        boss.ZombieType = Boss;
        return boss;
    }

    private void EnlistBoss(NormalBossAi boss, double health)
    {
        boss.IsBoss = true;
        boss.StartAttackZ = BossAttackDepth;
        SetHealth(boss, health);
        boss.ChangeTex();
        _zombieAis.Add(boss);
    }

    /// <summary>Gives an agent its figure, scattered round a spawn point.</summary>
    private T Place<T>(T zombie, ZombieModelData? model) where T : ZombieAI
    {
        // The model is checked before GetModel runs, so a missing one takes no figure from the
        // pool.
        var figure = GetModel(zombie, model ?? throw Missing("a zombie model"), 1f);
        // The shift is up to 2 to either side, but in depth only from -2 to 0.
        figure.Position += new Vector3(RandomHelper.RandomNumber(-2f, 2f), 0f, RandomHelper.RandomNumber(-2f, 0f));
        return zombie;
    }

    /// <summary>Gives an agent a pooled figure that stands on a random spawn point.</summary>
    private SceneObject GetModel(ZombieAI zombie, ZombieModelData model, float scale)
    {
        var figure = Spawn(model.Id, AssetsBundles.Zombie);
        // A pooled figure may come back with parts hidden by its last use.
        SceneObjectHelper.SetChildrenActive(figure, true);
        // The tint is applied once, to the first material found. If a figure has none, the next
        // one is tried.
        if (_zombieMaterial is null)
        {
            _zombieMaterial = figure.FindInChildren<Renderer>()?.Material;
            _zombieMaterial?.Set(MaterialDefine.mainColor, Color.Grey(0.755f));
        }

        var point = Dice.Pick(_spawnPoints);
        // Scale, position and rotation are all set outright, because a reused figure may still
        // carry those of an enlarged zombie.
        figure.LocalScale = new Vector3(scale);
        figure.Position = point.Position;
        figure.Rotation = point.Rotation;
        zombie.gameObject = figure;
        zombie.ZombieModelData = model;
        return figure;
    }
}
