/*
 * Shows the player's profile and statistics and rewrites them once a second. One clock, made in
 * OnCreated, calls DataInit; Show resumes it and ClickClose pauses it. Show also fills the labels
 * at once, so they do not wait for the first tick. The level bar is copied from the main screen,
 * and the photo is read from a cached file by LoadByIO.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The player's profile, whose statistics follow the game while it is open.</summary>
public sealed class UIPlayerDataController : PanelBehavior
{
    private const float LockSeconds = 1f;
    private const float PhotoSize = 200;

    /// <summary>Far above any photo of a social sign-in; a larger file is not read.</summary>
    private const long MostPhotoBytes = 16 << 20;

    /// <summary>
    /// Null until OnCreated has run, hence the conditional calls.
    /// </summary>
    private Clock? _dataUpdateClock;

    public static UIPlayerDataController? Instance => Host.Current.Find<UIPlayerDataController>();

    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private ProgressBar _playerLevelPB => field ??= mainView.Bar("PlayerLevelPB");
    private Transition bgMove => field ??= mainView.Transition("t0");

    public override void Show()
    {
        base.Show();
        // The close button stays dead for the first second, so a tap meant for the screen below
        // does not shut the panel at once.
        btn_Close.Touchable = false;
        DataInit();
        bgMove.TimeScale = 0.7f;
        bgMove.Play();
        this.DelayToDo(LockSeconds, () => btn_Close.Touchable = true);
        // Copied once per showing and not by DataInit, so the bar stands still while the labels go
        // on changing. Without a bar on the main screen it keeps its former values.
        if (Hud.Present().pb_Player is { } bar) (_playerLevelPB.Max, _playerLevelPB.Value) = (bar.Max, bar.Value);
        _dataUpdateClock?.Resume();
    }

    public override void OnHideComplete()
    {
        base.OnHideComplete();
        // Stopped once the panel is fully hidden, so the background keeps moving while it closes.
        bgMove.Stop();
    }

    /// <summary>
    /// Runs every second on the clock, so it should stay cheap and do no more than read and write
    /// labels.
    /// </summary>
    public void DataInit()
    {
        Write("txt_Lv", Player.Level);
        Write("txt_playerName", Player.PlayerName);
        Write("txt_TotalProfit", StringHelper.SetNum(Wallet.AccumulatedFood));
        Write("txt_Earnings", StringHelper.SetNum(Roster.Earnings()) + "/S");
        Write("txt_PowerfulSoldier", Player.UnlockLevel);
        Write("txt_EnlistedSoldiers", AchievementDataService.sharedInstance.SoldierCount);
        Write("txt_PowerfulZombie", Player.KillZombieMaxLevel);
        Write("txt_KilledZombie", Player.KillZombieNumber);
        Write("txt_PlayTime", TimeHelper.SencondToHours(Player.TotalOnlineTime));

        void Write(string label, object value) => mainView.Label(label).Text = $"{value}";
    }

    public void ClickClose()
    {
        ClickSound();
        // Paused rather than cancelled, because Show resumes this same clock and does not make
        // another.
        _dataUpdateClock?.Pause();
        Hide();
    }

    public void ClickSetting()
    {
        ClickSound();
        OpenPanel<UISettingController>(WindowService.DEFINE_SETTING, canOverlap: true);
    }

    public void ClickBattery()
    {
        ShopLinks.OpenMeatShop(canOverlap: false);
        Hide();
    }

    public void ClickDiamond()
    {
        ShopLinks.OpenGemShop(canOverlap: false);
        Hide();
    }

    public void ClickFB()
    {
        ClickSound();
        OribelAnalysis.SocialLogin(() => { });
    }

    /// <summary>Shows the photo that a social sign-in has left in the cache, if there is one.</summary>
    public void LoadByIO()
    {
        var file = Path.Combine(PathHelper.cachePath, "facebook_PlayerIco");
        // A photo that cannot be read costs a warning and leaves the picture as it is; exceptions
        // other than these file errors go on to the caller.
        try
        {
            // Null means that there is no photo to show, and the present picture stays.
            if (PlainFile.Read(file, MostPhotoBytes) is { } photo)
                mainView.Picture("loader_PlayerIcon").ShowPhoto(photo, new Vector2(PhotoSize));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The player's photo is not shown: {error.Message}");
        }
    }

    protected override void AddEvent() => btn_Close.OnTap(ClickClose);

    protected override void OnCreated()
    {
        Host.Current.Set(this);
        mainView.Picture("panel_Bg1").Alpha = PatternAlpha;
        _dataUpdateClock = TimerService.sharedInstance.Increase(0, 1, DataInit);
        _dataUpdateClock.SetIsIgnoreRunEnd(true);
    }
}
