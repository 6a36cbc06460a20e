using System.Globalization;
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class LevelService
{
    private const float RetreatDepth = -30f;

    private ZombieAI? _lastZombieAi;
    private bool _isBossDue;
    private int _failLevelTime;

    public bool IsInBoss { get; private set; }

    /// <summary>The seconds allowed for the boss; once its timer runs, the game time at which the attempt fails.</summary>
    public double BossLevelTime { get; private set; }

    public bool IsBossRunning { get; private set; }

    public NormalBossAi? CurNormalBossAi { get; private set; }

    // A boss that falls on the last step has been beaten, though its death show reports that only later.
    private bool IsBossTimeUp =>
        IsInBoss && IsBossRunning && Time.Now >= BossLevelTime && CurNormalBossAi is not { mHealthy: <= 0 };

    public bool IsShowGotoBoss() => Bootstrap.IsLevel && _isLevelFail;

    public float GetHpDes() => 1f - 0.01f * LevelBackTime;

    /// <summary>The boss has reached its attack point, which starts its timer.</summary>
    public void FailTimeUpdate()
    {
        if (!Bootstrap.IsLevel) return;

        Hud?.levelHpShowIn?.Play();
        IsBossRunning = true;
        BossLevelTime += Time.Now;
    }

    /// <summary>One battle step spent paused: the boss's deadline moves on with it, so its time left stands still.</summary>
    public void HoldBossTimer()
    {
        if (IsBossRunning) BossLevelTime += Time.FixedStep;
    }

    /// <summary>The boss has finished its victory show.</summary>
    public void LevelFailShow()
    {
        SoldierController.sharedInstance.Present().BossFailFly();
        Hud?.LoseLevelShow();
    }

    public void AddShowGotoBossRemind(int times)
    {
        if (!Bootstrap.IsLevel) return;

        _failLevelTime += times;
        if (Row.ExpectedLevel < Player.UnlockLevel && _failLevelTime > 1) CustomEventType.ShowGotoBossRemind.Raise();
    }

    /// <summary>The player asks for another go at the boss; the zombies on the field make way first.</summary>
    public void GoToBossLevel()
    {
        if (!IsShowGotoBoss() || Hud is { IsLevelChanging: true }) return;

        IsInBoss = true;
        _failLevelTime = 0;
        IsBossRunning = false;
        _isLevelFail = false;
        CurLevelIndex++;
        _levelZombieData.Clear();
        foreach (var zombie in Zombies.zombieAis)
        {
            zombie.MoveBack();
            zombie.m_MoveSpeed *= 2f;
            zombie.Animation.playSpeedValue *= 2f;
        }

        Hud?.levelHpShowOut?.Play();
        _lastZombieAi = Zombies.zombieAis.FirstOrDefault();
        if (_lastZombieAi is null) Hud?.GoToBoss();
        SaveData();
    }

    private void AwaitBoss()
    {
        if (_isBossDue) CreateBoss();
        if (_lastZombieAi is not { } last || (last.Position.Z > RetreatDepth && Zombies.zombieAis.Contains(last))) return;

        Hud.Present().GoToBoss();
        _lastZombieAi = null;
    }

    private void StartBossFight()
    {
        IsBossRunning = false;
        IsInBoss = true;
        BossLevelTime = Row.KillTime;
        CreateBoss();
    }

    /// <summary>No boss is made while the battle is paused; it then stays due until the next step.</summary>
    private void CreateBoss()
    {
        CurNormalBossAi = Zombies.CreateLevelBoss(Row.ZombieId, Row.BossDataId);
        _isBossDue = CurNormalBossAi is null;
    }

    /// <summary>Celebrates, moves on to the next level and answers the number of its first wave.</summary>
    private int WinBossFight(Vector3 position)
    {
        var beaten = Row;
        Hud?.LevelCompleteShow();
        Sounds.StopSMusic(nameof(SoundName.bossbgm2));
        Sounds.PlayEffect(SoundName.bosswin);
        SoldierController.sharedInstance?.BossDieWin();
        Pickups.LevelGoldBossOut1(position + GoldService.BossBurstOffset);
        CountDown(1f, () => Pickups.BossDieEffect(position));

        var nextId = Tables.LevelTable.GetNextLevelId(beaten.Id);
        if (!Tables.LevelTable.Table.ContainsKey(nextId))
        {
            LogTool.Warn($"The level after {beaten.Id} is {nextId}, which has no row; level {beaten.Id} goes on.");
            nextId = beaten.Id;
        }

        _isLevelFail = false;
        CurLevelId = int.Parse(nextId, CultureInfo.InvariantCulture);
        IsInBoss = false;
        LevelBackTime = 0;
        IsBossRunning = false;

        // The last level has no successor and is played again from its first wave.
        return nextId == beaten.Id ? beaten.LevelIndex - beaten.LevelNum : CurLevelIndex + 1;
    }

    private void LevelFail()
    {
        TrackEvent.FailLevel(WaveName);
        MustDefensive = false;
        _isCompleting = true;
        CurLevelIndex--;
        CurNormalBossAi?.WinAni();
        IsInBoss = false;
        LevelBackTime++;
        _isLevelFail = true;
        SaveData();
    }
}
