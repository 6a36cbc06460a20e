/*
 * Spawns the battle's zombies and moves it between calm, wave and boss. SpawnerTick runs 1.4 times
 * a second, tries a spawn and counts towards the next change; m_ZombieWave adds one more attempt a
 * second and is paused outside waves. BeginWave starts a wave after a long calm or unbroken
 * collecting, and QuietTick ends it once collecting has stopped and sends for a boss. IsBossOut
 * then holds back ZombieSpawn, and BossZombieDie clears it. In level mode the ticks only spawn,
 * and no wave begins.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class ZombieService
{
    /// <summary>Spawner ticks per second; every wave threshold is a number of seconds times this.</summary>
    private const float zombieScale = 1.4f;

    private const float TicksBetweenWaves = 80 * zombieScale;
    private const float CollectingTicksThatStartAWave = 40 * zombieScale;
    private const float QuietTicksThatEndAWave = 5 * zombieScale;
    /// <summary>
    /// Compared with WaveSeconds, which the one-second wave clock raises, so the 14 here are
    /// seconds and not spawner ticks.
    /// </summary>
    private const float ShortestWaveSeconds = 10 * zombieScale;
    private const float BossDelay = 7f;
    private const int TicksBetweenInfernals = 20;
    private const int SoftCap = 20;

    private (bool IsBossOut, int QuietTicks) _bossZombieWave;
    private (float CollectingTicks, float TicksSinceWave, float WaveSeconds) _zombieWaveData;
    private int _infernalTime;
    private bool _isZombieWave;
    private bool _createZombieTemp;
    private Clock? m_ZombieWave;

    /// <summary>No zombie is spawned while a dragon's skill plays.</summary>
    public bool PauseForDragon { get; set; }

    public bool IsZombieWave
    {
        get => _isZombieWave;
        set
        {
            _isZombieWave = value;
            if (value) StartZombieWave();
            else StopZombieWave();
        }
    }

    private static int HardCap => Define.performance() switch { 1 => 30, 2 => 50, _ => 70 };

    private bool IsCalm => !_isZombieWave && !IsBossOut();

    /// <summary>True from the end of a wave until its boss dies.</summary>
    public bool IsBossOut() => _bossZombieWave.IsBossOut;

    public void StartSpawnZombie()
    {
        _zombieWaveData = default;
        BattleCountUp(1f / zombieScale, SpawnerTick);
        InitZombieWave();
    }

    /// <summary>Zombies follow the strength of a random soldier, and go easy on a thin line of defence.</summary>
    public int GetZombieLevel()
    {
        var unlocked = Player.UnlockLevel;
        // With level 20 unlocked and a lone soldier of level 18, the defenders give 12 and the
        // floor of 20 - 5 lifts it to 15; three such soldiers give 18.
        var level = RandomHelper.RandomNumber(0, 100) == 0 ? unlocked : Math.Max(LevelAgainstDefenders(), unlocked - 5);
        return Math.Max(1, Math.Min(level, ZombieTable.MaxZombieLevel));
    }

    private static int LevelAgainstDefenders()
    {
        var soldiers = Bootstrap.IsLevel ? Soldiers.soldierAis : Soldiers.GetSoldierWithOutCollect();
        var level = Global.ArrRandom(soldiers)?.SoldierAttributeData.Level ?? Player.UnlockLevel;
        var evenMatch = soldiers.Count > 2 || (soldiers.Count == 2 && RandomHelper.RandomNumber(0, 100) < 70);
        return evenMatch ? level : level - 6;
    }

    private static bool IsCollecting(int slot) =>
        Roster.GetWithIndex(slot) is { } soldier && Soldiers.Get(soldier.Identify) is { soldierAiData.collect: true };

    private void InitZombieWave()
    {
        _bossZombieWave = default;
        m_ZombieWave = BattleCountUp(1f, () =>
        {
            ZombieSpawn();
            _zombieWaveData.WaveSeconds++;
        });
        StopZombieWave();
    }

    private void StartZombieWave()
    {
        if (Bootstrap.IsLevel) return;

        m_ZombieWave?.Resume();
        _bossZombieWave = default;
    }

    private void StopZombieWave() => m_ZombieWave?.Pause();

    private void SpawnerTick()
    {
        ZombieSpawn();
        if (Bootstrap.IsLevel) return;

        // Counts on while spawning is blocked, so an overdue infernal comes with the first attempt
        // that gets through.
        _infernalTime++;
        // A wave begun here makes IsCalm false, so the collecting branch below cannot begin a
        // second one in the same tick.
        if (IsCalm && ++_zombieWaveData.TicksSinceWave >= TicksBetweenWaves) BeginWave();

        if (!IsCollecting(Slots.LeftCollector) && !IsCollecting(Slots.RightCollector)) QuietTick();
        else if (!IsCalm) _bossZombieWave.QuietTicks = 0;
        else if (++_zombieWaveData.CollectingTicks >= CollectingTicksThatStartAWave) BeginWave();
    }

    private void BeginWave()
    {
        IsZombieWave = true;
        Player.ZombieWaveTimes++;
        _zombieWaveData = default;
    }

    private void QuietTick()
    {
        _bossZombieWave.QuietTicks++;
        // Collecting must be unbroken to start a wave: one quiet tick throws away as many as 55
        // counted ticks.
        _zombieWaveData.CollectingTicks = 0;
        // The quiet ticks must exceed 7, so the eighth is the first that can end a wave, and only
        // if the wave clock has run 14 times.
        if (_bossZombieWave.QuietTicks <= QuietTicksThatEndAWave || _zombieWaveData.WaveSeconds < ShortestWaveSeconds) return;

        if (_isZombieWave)
        {
            _zombieWaveData.TicksSinceWave = 0;
            // Set now and not when the boss appears, so that ZombieSpawn is already held back
            // during the 7 seconds before it.
            _bossZombieWave.IsBossOut = true;
            BattleCountDown(BossDelay, () => CreateNormalBoss(RowOfLevel(Player.UnlockLevel).Id));
        }

        IsZombieWave = false;
    }

    private void ZombieSpawn()
    {
        if (PauseForDragon) return;

        // Outside a wave a crowded field skips every other attempt.
        _createZombieTemp = _zombieAis.Count >= SoftCap && !_isZombieWave && !_createZombieTemp;
        if (_createZombieTemp || IsBossOut() || _zombieAis.Count >= HardCap) return;

        if (Bootstrap.IsLevel)
        {
            CreateLevelZombie();
        }
        else if (_infernalTime >= TicksBetweenInfernals)
        {
            _infernalTime = 0;
            GenerateLv(Player.UnlockLevel, Infernal);
        }
        else
        {
            GenerateLv(GetZombieLevel(), Ordinary);
        }

        Sort();
    }
}
