// Pending: only what the player's state and the services need.
namespace Palisade.Game.UI;

public sealed partial class UIMainPanelController : PanelBehavior
{
    /// <summary>
    /// Looked up in the host at each read, so the answer can change between reads. Callers must
    /// handle null.
    /// </summary>
    public static UIMainPanelController? Instance => Host.Current.Find<UIMainPanelController>();

    public bool DelOver { get; set; }
    public bool IsWait { get; set; }
    public bool isOpenSoldierNew { get; set; }
    /// <summary>
    /// Null until something assigns it, so readers must check it first.
    /// </summary>
    public SoldierAttributeData? soldierItemData { get; set; }
    /// <summary>
    /// Made with the panel and never replaced, so a reference to it stays good for as long as the
    /// panel does.
    /// </summary>
    public ProgressBar pb_Player { get; } = new();
    public void GoldFlyShow() { }
    public void CheckScienUp() { }
    public int _type { get; set; }
    public void HideDelShow() { }
    public bool Isdrag { get; set; }
    public bool IsLevelChanging { get; set; }
    public bool isbigLeveComplete { get; set; }
    /// <summary>
    /// Fetched from mainView by name at each read, so the text must match the name of the
    /// transition.
    /// </summary>
    public Transition levelHpShowIn => mainView.Transition("levelHpShowIn");
    public Transition levelHpShowOut => mainView.Transition("levelHpShowOut");
    public void InitBlood(double total, int bars) { }
    /// <summary>
    /// Gold and slaves are BigInteger and can pass the range of a long, while gems must fit in an
    /// int.
    /// </summary>
    public void RewardShowByEndless(BigInteger gold, BigInteger slaves, int gems) { }
    public void ClickProPower() { }
    public void DeleteSoldier() { }
    public void FirstStartLevl() { }
    public void GoldUp() { }
    public void GoToBoss() { }
    public void LevelBarInit() { }
    public void LevelCompleteShow() { }
    public void LevelStartShow() { }
    public void LoseLevelShow() { }
    public void OpenGetGoldEffct() { }
    public void CloseGetGoldEffct() { }
    public void RewardShow() { }
    public bool IsInBossWarn { get; set; }
    public void ChangeBlood(double number) { }
    public void GetFoodProgress(int value) { }
    public void StopBossTime() { }
    public Button btn_SoldierLevelUp { get; } = new();
    public Button btn_FireSpeed { get; } = new();
    /// <summary>
    /// From here on the buttons start as null and exist only once assigned, unlike the two above,
    /// which are made with the panel.
    /// </summary>
    public Button? btn_BossAgain { get; set; }
    public Button? btn_DragonEgg { get; set; }
    public Button? btn_FeedBtn { get; set; }
    public Button? btn_DragonBtn { get; set; }
    public Button? Rank_btn { get; set; }
    public PageController? eggController { get; set; }
    public SceneObject? air { get; set; }
    public void GetFoodProgressUpdate() { }
}
