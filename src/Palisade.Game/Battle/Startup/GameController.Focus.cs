using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class GameController
{
    private const int ShortestPaidAbsence = 60;
    private const int SecondsPerOfflineSoldier = 15;
    private const int MostFreeOfferCredit = 290;

    /// <summary>When the last absence began; 0 until the first focus loss or catch-up.</summary>
    private long _pauseTime;

    private Routine? _homeIn;

    private int SecondsAway => TimeHelper.Span(TimeHelper.ClientNowSeconds() - _pauseTime);

    /// <summary>Stamps today's date, which runs the daily reset on a new day, and flushes the store.</summary>
    public void UpdateTime()
    {
        Player.lastOfflineTimeDay = TimeHelper.ClintNow();
        LocalDataTool.SaveData();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!StartsGame || (Define.IsEditorMode && !HomeInOut)) return;

        // An earlier return may still be waiting for the scene, and would settle the same absence a second time.
        _homeIn?.Stop();
        if (focused) _homeIn = StartRoutine(HomeIn());
        else HomeOut();
    }

    protected override void OnQuit()
    {
        if (!isInit) return;

        if (TimeHelper.IsHaveNetTime) Player.lastOfflineTime = TimeHelper.ClientNowSeconds();
        Wallet.Save();
        AchievementDataService.sharedInstance.SaveData();
        BufferService.sharedInstance.Save();
        Player.Save();
        Player.SaveCounters();
        LocalDataTool.SaveData();
    }

    private void HomeOut()
    {
        if (TimeHelper.IsHaveNetTime) Player.lastOfflineTime = _pauseTime = TimeHelper.ClientNowSeconds();
        TimeHelper.CheckNetTime = false;
        TimeHelper.IsHaveNetTime = false;
        UpdateTime();
        CloudSaveService.sharedInstance.SaveToCloud();
        if (!isInit) return;

        Sounds.Pause();
        Tutorial.battlePause = true;
    }

    private IEnumerator<Wait> HomeIn()
    {
        if (isInit) ResumePlay();

        var isColdStart = _pauseTime == 0;
        if (!isColdStart && !Player.IsFromRank)
        {
            Timers.CheckOutNetTime();
            LogTool.Log("TimeHelper.CheckNetTime");
        }

        // Once the game runs no scene load is coming to make the check, so a first return must make it itself.
        if (isColdStart && isInit) Timers.CheckOutNetTime();
        while (!TimeHelper.CheckNetTime && !Player.IsFromRank) yield return Wait.NextFrame;

        if (isColdStart) TakeOverLastRun();
        CatchUp();
    }

    private void ResumePlay()
    {
        Sounds.Resume();
        if (CurSceneName == SceneName.RankScene)
        {
            Sounds.StopBGM();
        }
        else if (CurSceneName == SceneName.IdleScene && Zombies.IsBossOut())
        {
            Sounds.PlaySMusic(nameof(SoundName.bossbgm2));
            Sounds.StopBGM();
        }
        else if (CurSceneName == SceneName.IdleScene)
        {
            Sounds.StopSMusic(nameof(SoundName.skymap_BGM));
        }

        Tutorial.battlePause = false;
    }

    /// <summary>Counts the absence from the end of the last run, and pays what that run left uncollected.</summary>
    private void TakeOverLastRun()
    {
        _pauseTime = Player.lastOfflineTime;
        if (Roster.offlineEarnings <= 0) return;

        Wallet.AddGold(Roster.offlineEarnings, true);
        Wallet.AddSlaveNum(Roster.OffLineSlaveNum);
        (Roster.offlineEarnings, Roster.OffLineSlaveNum) = (0, 0);
    }

    private void CatchUp()
    {
        UpdateTime();
        if (!TimeHelper.IsHaveNetTime) return;

        LogTool.Log("TimeHelper.IsHaveNetTime");
        if (SecondsAway <= ShortestPaidAbsence) return;

        Player.loginTime = TimeHelper.ClientNowSeconds();
        Player.offEarning = true;
        CustomEventType.OfflineEarnings.Raise();

        // In the same save as the pay itself: were it left to the next tick, a crash in between would pay the absence again.
        if (!Player.offEarning) Player.lastOfflineTime = Player.loginTime;
        Player.FreeADSoldierIntervalTime = Math.Min(Player.FreeADSoldierIntervalTime + SecondsAway, MostFreeOfferCredit);
        if (CurSceneName == SceneName.IdleScene && Tutorial.isCompleted) StartRoutine(CountOfflineSoldier());
    }

    private IEnumerator<Wait> CountOfflineSoldier()
    {
        while (!isInit) yield return Wait.NextFrame;

        for (var due = SecondsAway / SecondsPerOfflineSoldier; due > 0 && HasFreeSlot; due--)
        {
            Roster.UnlockLevelPurchaseSoldier(Free);
        }
    }

    /// <summary>Moves the start of the next absence up to now, so that a crash does not pay the last one again.</summary>
    private void MarkPresent()
    {
        var isSettled = _homeIn is not { IsRunning: true } && !Player.offEarning;
        if (isSettled && TimeHelper.IsHaveNetTime) Player.lastOfflineTime = TimeHelper.ClientNowSeconds();
    }
}
