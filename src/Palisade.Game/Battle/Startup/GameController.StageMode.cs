/*
 * Moves play between the idle scene and stage mode, and runs the tick of stage mode. Either way
 * out begins with StopScene, then recycles what the battle left behind, then clears the object
 * pool; the load callback of the next scene sets the new scene name and starts its tick. Time
 * spent in stage mode is counted here and paid for when the idle scene has loaded again.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class GameController
{
    public const string RankSceneName = "RankLevelScene";

    private const string RankPage = "RankPage";
    private const int OfferRefillSeconds = 2 * 3600;

    private bool IsLoadRank;

    public void IntoRankScene()
    {
        // The flag stays set, so later visits do not request the bundle again.
        if (!IsLoadRank)
        {
            IsLoadRank = true;
            Bundles.LoadBundle(AssetsBundles.Rank);
        }

        TrackEvent.PageEnd(IdlePage);
        // The callback has to run after LeaveIdleScene has returned, since that sets WaitScene and
        // would overwrite RankScene.
        Windows.LoadLevel(RankSceneName, OnRankSceneLoaded);
        LeaveIdleScene();
    }

    /// <summary>Builds the idle scene afresh from the saved state, after that has been replaced.</summary>
    public void ReloadIdleScene()
    {
        // During a load the name is WaitScene, so neither branch runs and the request is dropped.
        if (CurSceneName == SceneName.RankScene)
        {
            FromRankToIdle();
        }
        else if (CurSceneName == SceneName.IdleScene)
        {
            TrackEvent.PageEnd(IdlePage);
            LeaveIdleScene();
            UIGuidelines.Instance?.Hide();
            IntoIdleScene();
        }
    }

    public void FromRankToIdle()
    {
        StopScene();
        RankZombieService.sharedInstance.RecycleAll();
        RankSoldierService.sharedInstance.RecycleAll();
        RankBulletService.sharedInstance.RecycleAll();
        RankBattleService.sharedInstance.RecycleAll();
        Particles.RecycleAll();
        UIRankController.Instance.Present().Hide();
        // Must be set before the idle scene loads, because its callback reads this to decide on
        // the payment.
        Player.IsFromRank = true;
        ObjectPoolTool.Instance.ClearAll();
        TrackEvent.PageEnd(RankPage);
        IntoIdleScene();
    }

    private void LeaveIdleScene()
    {
        StopScene();
        Zombies.RecycleAllZombie();
        Soldiers.RecycleAllSoldier();
        UIHeaderBar.Instance.Present().RecycleAll();
        BulletService.sharedInstance.RecycleAll();
        Particles.RecycleAll();
        Pickups.ClearAll();
        DragonSkillService.sharedInstance.ClearSkill();
        CustomEventType.ChangeCollectBar.Raise("0");
        Hud.Present().Hide();
        // Follows the recycling, which pushes figures such as the bullets into this very pool.
        ObjectPoolTool.Instance.ClearAll();
        SoldierController.sharedInstance.Present().ChangeToDayColor();
    }

    private void StopScene()
    {
        // Ending timers can still run their completions, as in a missile strike, so this precedes
        // the recycling.
        TimerService.sharedInstance.RunEnd();
        Timers.RunEnd();
        CurSceneName = SceneName.WaitScene;
    }

    private void OnRankSceneLoaded()
    {
        TrackEvent.PageStart(RankPage);
        CurSceneName = SceneName.RankScene;
        ShowLayer<UIRankController>("RankMain", "Panel_Rank");
        RankBattleService.sharedInstance.Init();
        CameraMoveController.Instance.Present().Init();
        CountUp(1f, RankTick);
    }

    private static void RankTick()
    {
        Player.IntoRankTime++;
        Particles.Update();

        var now = TimeHelper.ClientNowSeconds_1();
        foreach (var (index, offer) in RankDataService.sharedInstance.AdRefreshTimeDatas.Index())
        {
            // The stamp follows the clock while any offers remain, so the wait starts when the
            // last is used. With none left, 7200 seconds are not enough; at 7201 one offer
            // returns.
            if (offer.CurTime > 0)
            {
                offer.LastRefreshTime = now;
            }
            else if (now - offer.LastRefreshTime > OfferRefillSeconds && offer.MaxTime > 0)
            {
                offer.CurTime++;
                UIRankSoldierShop.Instance?.DataChange();
                offer.LastRefreshTime = now;
                RankDataService.sharedInstance.SaveAdRefreshTimeData(index);
            }
        }
    }
}
