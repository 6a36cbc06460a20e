/*
 * Keeps the HUD's gold, income, experience and buff displays in step with the wallet, the roster
 * and the player. DataInit fills the labels at once, and the refresh methods then update them as
 * values change. Gold rolls instead of jumping: MoneyRefresh writes a ladder of amounts into the
 * keys of one transition and plays it, and current carries the amount last shown into the next
 * roll. BuffTimeRefresh shows or hides the rage element, with isclose keeping the hiding animation
 * from repeating.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

// Gold, income, experience and the running buffs.
public sealed partial class UIMainPanelController
{
    /// <summary>
    /// The money transition has to hold this many keys, named "a1" to "a7".
    /// </summary>
    private const int RollSteps = 7;

    /// <summary>
    /// The amount the counter last ended on, from which the next roll starts.
    /// </summary>
    private BigInteger current;
    /// <summary>
    /// False at first, so the first HideRage plays its animation even if no rage was ever shown.
    /// </summary>
    private bool isclose;

    /// <summary>The player's name, which only the level layout shows.</summary>
    private Label? txt_PlayerName;

    /// <summary>The fire-speed button's state, which only the endless layout has.</summary>
    private PageController? FireBtnState;

    /// <summary>
    /// Null until BindGoldGlow has run; until then opening or closing the glow does nothing.
    /// </summary>
    private SceneObjectHolder? wrapper;

    public ProgressBar pb_Player => field ??= mainView.Bar("PlayerData.data_Pb");

    private static BufferService Buffs => BufferService.sharedInstance;

    private Label txt_Money => field ??= mainView.Label("Money.txt_Money");
    private Label txt_MoneyAdd => field ??= mainView.Label("Money.txt_Add");
    private Label txt_PlayerLevel => field ??= mainView.Label("PlayerData.txt_Level");
    private Label txt_SpeedTime => field ??= btn_FireSpeed.Label("txt_Time");
    private Transition transition_Money => field ??= mainView.Transition("Money.Action_Money");
    private View RageElement => field ??= mainView.Nested("element_EarningBuff");
    private Shape _goldPos => field ??= mainView.Shape("GoldPos");

    /// <summary>
    /// Replays the keys left by the last roll. A call during play is ignored, so a stream of coins
    /// does not restart it.
    /// </summary>
    public void GoldUp()
    {
        if (!transition_Money.IsPlaying) transition_Money.Play();
    }

    public void OpenGetGoldEffct() => wrapper?.Target?.SetActive(true);

    public void CloseGetGoldEffct() => wrapper?.Target?.SetActive(false);

    /// <summary>A burst of coins from the middle of the screen into the gold counter.</summary>
    public void GoldFlyShow() => GetGoldShow.sharedInstance.Init(_goldPos.PositionOnRoot, mainView.Child("Money").PositionOnRoot);

    private void BindCounters()
    {
        // The bar's maximum goes in before its value, so the value is set against the present
        // level's goal.
        ShowExperienceGoal();
        pb_Player.Value = Wallet.Experience;
        partical.SortingOrder = 1;
    }

    private void BindGoldGlow()
    {
        var glow = Bundles.InstantiateObject(AssetsBundles.Unit, "gold_glow");
        // The glow waits switched off until OpenGetGoldEffct turns it on.
        glow?.SetActive(false);
        mainView.Shape("Holder").Holder = wrapper = new SceneObjectHolder(glow);
    }

    private void DataInit()
    {
        acheievement = 0;
        current = Wallet.Gold();
        txt_Money.Text = StringHelper.SetNum(current);
        MoneyAddRefresh();
        txt_PlayerLevel.Text = Digits(Player.Level);
        txt_PlayerName?.Text = Player.PlayerName;

        // The last key too: an arriving coin replays the roll, which must end on the amount.
        for (var step = 1; step <= RollSteps; step++) SetRollKey(step);
        SoldierBuyRefresh();
        txt_TaskNum.Text = Digits(CompletedTasks);
        CheckFreeLucky();
        // The stored text is read as a number and held between 0 and MostDragonFood before it is
        // shown.
        TemDragonFood = StoredKey.HiddenText("TemDragonFood").AsNumber<long>().Within(0, SaveLimits.MostDragonFood).Value;
        btn_FeedBtn?.Text = StringHelper.SetNum(TemDragonFood);
    }

    /// <summary>
    /// Rolls the counter from current to the wallet's gold. From 100 to 200 the stride is 100 / 7 =
    /// 14, so the first six keys read 114, 128, 142, 156, 170 and 184, and the seventh reads 200. A
    /// loss works alike with a negative stride.
    /// </summary>
    private void MoneyRefresh()
    {
        transition_Money.Stop();
        var gold = Wallet.Gold();
        var stride = (gold - current) / RollSteps;
        for (var step = 1; step < RollSteps; step++)
        {
            current += stride;
            SetRollKey(step);
            Sounds.PlayEffect(SoundName.CollectConunter);
        }

        // Whole-number division drops the remainder, so the last key takes the true amount. For a
        // change smaller than 7 the stride is 0 and only this key moves.
        current = gold;
        SetRollKey(RollSteps);
        transition_Money.Play();
        SoldierBuyRefresh();
    }

    private void SetRollKey(int step) => transition_Money.SetKey("a" + Digits(step), StringHelper.SetNum(current));

    private void MoneyAddRefresh() => txt_MoneyAdd.Text = StringHelper.SetNum(Roster.Earnings()) + "/s";

    private void ExperienceRefresh()
    {
        txt_PlayerLevel.Text = Digits(Player.Level);
        pb_Player.TweenValue(Wallet.Experience, 0.5f);
    }

    /// <summary>
    /// Raises no level itself: the goal and the label take Player.Level as it stands after the
    /// unlocking.
    /// </summary>
    private void LevelUp()
    {
        Player.UnlockIndeces(false);
        ShowExperienceGoal();
        txt_PlayerLevel.Text = Digits(Player.Level);
    }

    private void ShowExperienceGoal()
    {
        // A level without a row in the table leaves the bar's maximum as it was.
        if (Tables.CharacterTable.GetDataByLevel(Player.Level) is { } row) pb_Player.Max = row.Exp;
    }

    private void BuffTimeRefresh()
    {
        if (Buffs.GetBossWork() is { } rage) ShowRage(rage);
        else HideRage();

        var speed = Buffs.GetAttackRate();
        // A remaining time of 125 seconds shows as "02:05"; with no buff the text is empty.
        txt_SpeedTime.Text = speed is null ? "" : "{0:00}:{1:00}".Fmt(speed.LeftTime / 60, speed.LeftTime % 60);
        FireBtnState?.Page = speed is null ? 0 : 1;
    }

    private void ShowRage(BuffData rage)
    {
        // Opens the element only from its shrunk state and with no such window open, so the
        // repeated refreshes do not replay the animation. The multiplier is written just at this
        // opening, while the seconds below are written at each call.
        if (IsShrunk(RageElement) && !Windows.IsOpenAnyNoPeatWindows())
        {
            mainView.Play("t1");
            isclose = false;
            RageElement.Label("n41").Text = "x{0}".Fmt(Sciences.GetAddition(ScienceAdditionType.RageWorkMultiple));
        }

        RageElement.Label("txt_Num").Text = Digits(rage.LeftTime) + "s";
    }

    private void HideRage()
    {
        if (!isclose) mainView.Play("t2");
        isclose = true;
        // Outside the guard, so the income label is brought up to date at each refresh without
        // rage.
        MoneyAddRefresh();
    }
}
