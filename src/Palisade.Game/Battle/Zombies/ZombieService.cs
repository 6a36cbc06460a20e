using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Owns the idle battle's zombies: spawns them in waves, steps them and answers who can be targeted.</summary>
public sealed partial class ZombieService : Singleton<ZombieService>
{
    private const int Ordinary = 0;
    private const int Infernal = 1;
    private const int Boss = 2;

    private readonly List<ZombieAI> _zombieAis = [];
    private readonly List<float> _depths = [];
    private readonly StepAccumulator _steps = new();
    private List<SceneObject> _spawnPoints = [];
    private float _frameTime = 0.0667f;

    public static IReadOnlyList<SceneObject> zombieSpawnPoints => sharedInstance._spawnPoints;

    /// <summary>The length of one zombie step.</summary>
    public static float FrameTime => sharedInstance._frameTime;

    /// <summary>The live zombies. The one nearest the camp comes first; the rest are only roughly in order.</summary>
    public List<ZombieAI> zombieAis => _zombieAis;

    public void Init()
    {
        _spawnPoints = [.. Scene.Current.Get("ZombieSpawns").SelfAndDescendants()];
        _isZombieWave = false;
        if (Tutorial.isCompleted) StartSpawnZombie();
        else SpawnNewPlayerZombie();
    }

    public void Update()
    {
        if (!Tutorial.isCompleted) SendFirstSoldier();

        _frameTime = Tutorial.isFirstPurchase ? 0.03f : 0.016f;
        if (!_steps.Advance(Time.FixedStep, _frameTime)) return;

        for (var i = 0; i < _zombieAis.Count; i++)
        {
            var zombie = _zombieAis[i];
            if (zombie.mHealthy > 0)
            {
                zombie.Move();
                continue;
            }

            _zombieAis.RemoveAt(i--);
            zombie.Die();
            Sort();
        }
    }

    /// <summary>One pass of swaps, which is enough to bring the zombie nearest the camp to the front.</summary>
    public void Sort()
    {
        _depths.Clear();
        foreach (var zombie in _zombieAis) _depths.Add(zombie.Position.Z);

        for (var i = 0; i < _depths.Count; i++)
        {
            var j = 0;
            while (j < _depths.Count && _depths[j] >= _depths[i]) j++;
            if (j == _depths.Count) continue;

            (_zombieAis[i], _zombieAis[j]) = (_zombieAis[j], _zombieAis[i]);
            (_depths[i], _depths[j]) = (_depths[j], _depths[i]);
        }
    }

    /// <summary>Kills every zombie beyond the laser, targetable or not.</summary>
    public void LaserDie(float z)
    {
        foreach (var (index, zombie) in _zombieAis.Where(zombie => zombie.Position.Z > z).Index())
        {
            Battlefield.PlayDieEffect(zombie, first: index % 2 == 1);
            zombie.SubtractHealthy();
        }
    }

    public void KillAll()
    {
        foreach (var zombie in _zombieAis.Where(zombie => !zombie.IsBoss)) zombie.SubtractHealthy();
    }

    /// <summary>Ends an endless wave's boss fight with the cheer, the coins and the crystal boost.</summary>
    public void BossZombieDie(Vector3 position)
    {
        if (Bootstrap.IsLevel) return;

        Levels.MustDefensive = false;
        Player.KillBossTime++;
        Player.DaysKillBossTime++;
        CountDown(0.5f, EndBossMusic);
        if (UIHeaderBar.Instance is { } overlay)
        {
            overlay.IsBossHpBPShow = false;
            overlay.BossHpBP.Value = 1;
        }

        _bossZombieWave.IsBossOut = false;
        SoldierController.sharedInstance.Present().BossDieWin();
        Pickups.NormalGoldBossOut(position + GoldService.BossBurstOffset);
        CountDown(1f, () => Pickups.BossDieEffect(position));
        _zombieAis.ForEach(zombie => zombie.SubtractHealthy());
        Tables.RandZombieModelTable.RestModelData();
    }

    /// <summary>Returns a dead zombie's objects to the pool once its death has been seen.</summary>
    public void Recycle(ZombieAI zombie)
    {
        var (shadow, model) = (zombie.Shadow, zombie.m_Self);
        CountDown(1f, () => Park(shadow, model));
    }

    public void RecycleAllZombie()
    {
        _zombieMaterial = null;
        _zombieAis.ForEach(zombie => Park(zombie.Shadow, zombie.m_Self));
        _zombieAis.Clear();
    }

    private static void Park(SceneObject? shadow, SceneObject model)
    {
        ObjectPoolTool.Instance.Push(shadow);
        ObjectPoolTool.Instance.Push(model, Define.Root);
    }

    private static void EndBossMusic()
    {
        if (Hud is not { isShow: true }) return;

        Sounds.StopSMusic(nameof(SoundName.bossbgm2));
        Sounds.Resume();
        Sounds.PlayBGM();
    }
}
