/*
 * Brings up the idle scene and resumes play in it. IntoIdleScene enters the wait state and
 * requests the level; OnIdleSceneLoaded then sets the scene name, does the one-time start-up,
 * starts the tick, panels and level, and finally handles what depends on saved state: the
 * tutorial, pay for time in stage mode and the post-processing mask. It runs on each return to the
 * scene, so every step in it must bear repetition or carry its own guard.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class GameController
{
    public const string IdleSceneName = "MiddleAge_GameScene";

    private const string IdlePage = "IdlePage";
    private const string MainPackage = "Zombie";
    private const int DebugGems = 99999;
    private const int StartingGold = 300;

    public void IntoIdleScene()
    {
        // WaitScene matches neither battle in the fixed step, so no battle advances while the
        // level loads.
        CurSceneName = SceneName.WaitScene;
        Windows.LoadLevel(IdleSceneName, OnIdleSceneLoaded);
    }

    public void ShowMainPanel() =>
        ShowLayer<UIMainPanelController>(MainPackage, IsLevel ? "Panel_MainPanel" : "Panel_MainPanel_S");

    private static void ShowLayer<TPanel>(string package, string screen) where TPanel : PanelBehavior, new() =>
        Windows.ShowWindow<TPanel>(package, screen, WindowAnimationType.Main, canOverlap: true);

    private void OnIdleSceneLoaded()
    {
        CurSceneName = SceneName.IdleScene;
        // isInit also opens the fixed step, which returns early until the first idle load has come
        // this far.
        if (!isInit) FinishStartUp();

        TrackEvent.PageStart(IdlePage);
        Timers.CheckOutNetTime();
        Battlefield.Init();
        CountUp(_interval, IdleTick);
        ShowLayer<UIHeaderBar>(MainPackage, "Panel_HeaderBar");
        ShowMainPanel();
        Levels.StartLevel();
        Hud.Present().LevelBarInit();
        Sounds.PlayBGM();

        if (Player.version != Host.Device.AppVersion) Player.version = Host.Device.AppVersion;
        if (!Tutorial.isCompleted) ResumeTutorial();
        if (Player.IsFromRank) PayForTimeInStageMode();
        ChoosePostProcessing();
    }

    private void FinishStartUp()
    {
        TrackEvent.TrackGameIn(1);
        isInit = true;
        if (IsDiamond) Wallet.Gem = DebugGems;
    }

    private void ResumeTutorial()
    {
        ShowLayer<UIGuidelines>(MainPackage, "Panel_Guidelines");
        var guide = Tutorial.GetCurrentGuide();
        // True means the first login has already been handled, so the event and the graphics
        // warning come once.
        if (!Tutorial.isFirstLogin)
        {
            TrackEvent.Event("NewPlayer");
            Tutorial.isFirstLogin = true;
            if (HasWeakGraphics(Host.Device)) WarnOfWeakGraphics();
        }

        switch (guide?.step)
        {
            case 1:
                // The gift and the completed node belong together: a guide still at step 1 would
                // be paid another 300 gold at the next load.
                Wallet.GoldModify(StartingGold);
                Tutorial.CompleteNode();
                break;
            case 2:
                CountDown(15f, UIGuidelines.AskForSecondSoldier);
                break;
            case 3:
                CountDown(4f, () => UIGuidelines.Instance.Present().handTip(TipType.TipSoldierCombine, Vector3.Zero));
                break;
        }
    }

    /// <summary>
    /// Qualcomm devices are judged by shader level alone, so 35 is weak and 45 is not, whatever the
    /// interface.
    /// </summary>
    private static bool HasWeakGraphics(DeviceInfo device) =>
        device.GraphicsVendor == "Qualcomm" ? device.ShaderLevel < 40 : device.GraphicsInterface == "OpenGL ES 2";

    private void WarnOfWeakGraphics()
    {
        var window = Windows.ShowWindow<UIEnergy>(
            MainPackage, WindowService.DEFINE_LOWTIP, WindowAnimationType.Scale, canOverlap: true);
        if (window is { Content: { } view })
        {
            view.Child("panel_Bg1").Alpha = 0.1f;
            After(Wait.Seconds(0.5f), () => view.OnTap("btn_Close", window.Hide));
        }

        TrackEvent.Event("LowEndMobileWarning");
    }

    private static void PayForTimeInStageMode()
    {
        // RankTick counted this time. It must be paid out before the reset below.
        Wallet.AddGold(Player.CountTenGold(Player.IntoRankTime), true);
        Player.IntoRankTime = 0;
        Player.IsFromRank = false;
    }

    private void ChoosePostProcessing()
    {
        var mask = Define.performance() == 1 ? 1 : 256;
        // A missing camera or component is skipped.
        Camera.Main?.Object.Find<PostProcess>()?.VolumeMask = mask;
        Host.Scene.Find("EffectCamera")?.Find<PostProcess>()?.VolumeMask = mask;
    }
}
