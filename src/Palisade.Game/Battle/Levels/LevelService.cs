using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>The level mode: numbered waves of queued zombies, each level ending in a timed boss fight.</summary>
public sealed partial class LevelService : Singleton<LevelService>
{
    private const int MaxLiveZombies = 70;

    private readonly Queue<ZombieData> _levelZombieData = [];
    private bool _isCompleting;
    private bool _isStartLevel;

    public LevelData? CurLevelData { get; private set; }

    public double TotalLevelHp { get; private set; }

    /// <summary>The queue is held: no zombie is handed out.</summary>
    public bool IsZombiePause { get; private set; }

    /// <summary>The collectors must defend however far away the zombies are. Also used by the endless waves.</summary>
    public bool MustDefensive { get; set; }

    private LevelData Row => CurLevelData ?? LoadRow();

    private bool IsBossWave => CurLevelIndex >= Row.LevelIndex;

    private string WaveName => CurLevelIndex.IntToString();

    public int GetLevelNum() => CurLevelIndex;

    public bool IsBoss() => CurLevelIndex >= LoadRow().LevelIndex;

    /// <summary>The current level's place in the table, counted from 1, as the player is shown it.</summary>
    public int LevelNumber => Tables.LevelTable.Rows.ToList().IndexOf(Row) + 1;

    public bool LastLevelIsBoss() => CurLevelIndex - 1 >= LoadRow().LevelIndex;

    public void StartLevel()
    {
        if (!Bootstrap.IsLevel) return;

        _isCompleting = false;
        _isStartLevel = true;
        _lastZombieAi = null;
        if (!Tutorial.isCompleted) return;

        Pickups.AllGoldFly();
        TrackEvent.StartLevel(WaveName);
        IsZombiePause = true;
        var row = LoadRow();
        CountOneZombieGold();
        CountLevelZombieData(row.ZombieSum);
        CountDown(0.5f, () => Hud?.InitBlood(TotalLevelHp, Row.HpBarNum[IsBossWave ? 1 : 0]));
        StartCreateZombie();
    }

    /// <summary>Hands out the next queued zombie, if one may come now.</summary>
    public ZombieData? CreateZombie()
    {
        if (IsZombiePause || Zombies.zombieAis.Count >= MaxLiveZombies) return null;
        return _levelZombieData.TryDequeue(out var zombie) ? zombie : null;
    }

    public void Update()
    {
        if (!Bootstrap.IsLevel) return;

        AwaitBoss();
        if (IsWaveCleared)
        {
            Hud?.LevelCompleteShow();
            LevelComplete(Vector3.Zero);
            Hud?.LevelStartShow();
        }

        if (IsBossTimeUp) LevelFail();
    }

    /// <summary>The wave is won; a boss passes the place where it fell.</summary>
    public void LevelComplete(Vector3 position)
    {
        Soldiers.ComBackHome();
        TrackEvent.FinishLevel(WaveName);
        Hud?.RewardShow();
        Pickups.AllGoldFly();
        _isStartLevel = false;
        _isCompleting = true;
        MustDefensive = false;

        var nextWave = IsBossWave ? WinBossFight(position) : CurLevelIndex + 1;
        if (_isLevelFail)
        {
            AddShowGotoBossRemind(1);
        }
        else
        {
            CurLevelIndex = nextWave;
            _failLevelTime = 0;
        }

        SaveData();
    }

    private bool IsWaveCleared =>
        !IsInBoss && Tutorial.isCompleted && _isStartLevel && !_isCompleting
        && Zombies.zombieAis.Count == 0 && _levelZombieData.Count == 0;

    private LevelData LoadRow() => CurLevelData = Tables.LevelTable[CurLevelId.IntToString()];

    private void CountLevelZombieData(int num)
    {
        _levelZombieData.Clear();
        TotalLevelHp = 0;
        if (IsBossWave)
        {
            TotalLevelHp = Tables.ZombieTable[Row.BossDataId].HP * Zombies.ExpectLevel();
            return;
        }

        for (var i = 0; i < num; i++)
        {
            var zombie = ZombieService.RowOfLevel(Zombies.GetZombieLevel());
            _levelZombieData.Enqueue(zombie);
            TotalLevelHp += zombie.HP * Zombies.GetZombieHpScale();
        }
    }

    private void StartCreateZombie()
    {
        if (IsBossWave) StartBossFight();
        else IsZombiePause = false;
    }
}
