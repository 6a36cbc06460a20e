/*
 * Pays the reward for the level just reached and plays the step from the level before it to this
 * one. DataInit draws the track as it stood one level earlier, pays, and starts the transitions;
 * when the first of them ends, Advance moves one bar on, shows any gems and gives the buttons
 * back. The bars' own values are the state that these steps share: ShowNode reads them to decide
 * whether a node is lit. Closing the panel then applies any pending unlock.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Pays the reward of the player's level, and shows the level on a track of three bars of two levels each.</summary>
public sealed class UIPlayerLevelUpController : PanelBehavior
{
    private const int LevelsPerBar = 2;
    private const int Bars = 3;
    private const string LevelMarkText = "42533";
    /// <summary>
    /// Two levels on each of three bars make six levels, after which the track starts again with
    /// higher marks.
    /// </summary>
    private const int LevelsPerTrack = LevelsPerBar * Bars;

    public static UIPlayerLevelUpController? Instance => Host.Current.Find<UIPlayerLevelUpController>();

    private CurrencyHeader Header => field ??= new(mainView, gold: "data_Food");
    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private Label txt_DiamondNum => field ??= mainView.Label("txt_DiamondNum");
    private Picture image_Gem => field ??= mainView.Picture("image_Gem");
    private Transition bgMove => field ??= mainView.Transition("t0");

    public override void Show()
    {
        base.Show();
        Header.Refresh();
        DataInit();
        EndSoldierDrag();
    }

    public override void OnHideComplete()
    {
        base.OnHideComplete();
        bgMove.Stop();
    }

    /// <summary>
    /// Pays on each call, so it must not be used as a mere refresh. A level without a row in the
    /// table returns early: nothing is paid, drawn or locked.
    /// </summary>
    public void DataInit()
    {
        var level = Player.Level;
        if (Tables.CharacterTable.GetDataByLevel(level) is not { } reward) return;

        // Advance unlocks these at the end of its last transition, so that chain has to run
        // through for the panel to be closed.
        SetTouchable(false, btn_Close, Header.btn_Diamond);
        btn_Close.Alpha = 0;
        image_Gem.Visible = txt_DiamondNum.Visible = false;
        mainView.Label("Lv.txt_Lv").Text = $"{level}";
        mainView.Label("reward_Can.txt_CanNum").Text = "+" + StringHelper.SetNum(reward.RewardFood);
        txt_DiamondNum.Text = $"{reward.RewardDiamond}";

        // Counts from the level before: level 9 gives 8, which is track 1 with 2 levels done. The
        // marks then read 6, 8, 10 and 12, and the first bar is full.
        var (track, levelsDone) = Math.DivRem(level - 1, LevelsPerTrack);
        ShowTrack(track * LevelsPerTrack, levelsDone);
        // Paid before the animation starts, so the reward does not hang on the transitions
        // finishing.
        Wallet.AddGold(reward.RewardFood.ToBigInteger(), isUpdate: true);
        Wallet.Gem += reward.RewardDiamond;

        mainView.Picture("panel_Bg1").Alpha = PatternAlpha;
        bgMove.Play();
        mainView.Play("t6");
        // Picks the bar that holds the new level: with 0 to 5 levels done this is 1 to 3, so level
        // 9, with 2 done, moves the second bar.
        mainView.Play("t1", () => Advance(levelsDone / LevelsPerBar + 1, reward.RewardDiamond != 0));
    }

    public void ClickClose()
    {
        Hud.Present().IsWait = false;
        ClickSound();
        if (Player.HasUnlockLevel)
        {
            // Cleared before the unlock is applied, so that closing again does not repeat it.
            Player.HasUnlockLevel = false;
            Player.UnlockIndeces(isInit: false);
        }

        Hide();
    }

    public void ClickDiamond()
    {
        ShopLinks.OpenGemShop(canOverlap: false);
        Hide();
    }

    public void ClickBattery()
    {
        ShopLinks.OpenMeatShop(canOverlap: false);
        Hide();
    }

    protected override void AddEvent()
    {
        btn_Close.OnTap(ClickClose);
        Header.btn_Diamond.OnTap(ClickDiamond);
    }

    protected override void OnCreated()
    {
        Host.Current.Set(this);
        CurrencyHeader.OnChange(ResouceRefresh);
    }

    private void ResouceRefresh(CustomEventArgs args) => Header.Refresh();

    private void ShowTrack(int firstMark, int levelsDone)
    {
        // Runs one past the number of bars, because three bars have four marks, one at each end
        // and two between.
        for (var mark = 0; mark <= Bars; mark++)
        {
            mainView.Label($"txt_Lv{mark + 1}").Text = TextOf(LevelMarkText).Fmt(firstMark + mark * LevelsPerBar);
        }

        for (var segment = 1; segment <= Bars; segment++)
        {
            // Each bar takes its own share of the levels done, from 0 to 2: three levels done fill
            // the bars to 2, 1 and 0.
            var bar = BarOf(segment);
            (bar.Max, bar.Value) = (LevelsPerBar, Math.Clamp(levelsDone - (segment - 1) * LevelsPerBar, 0, LevelsPerBar));
            ShowNode(segment);
        }
    }

    private void Advance(int segment, bool hasGems)
    {
        var bar = BarOf(segment);
        // The node is tested when the bar has come to rest, as ShowNode reads its value. Going
        // from 1 to 2 lights the node and plays its effect; going from 0 to 1 does not.
        bar.TweenValue(bar.Value + 1, 0.2f).OnComplete(() =>
        {
            if (ShowNode(segment)) mainView.Play($"level_Item{segment}.t0");
        });
        // Longer than the bar's 0.2 seconds, so the gems appear after it has settled.
        this.DelayToDo(0.3f, () =>
        {
            image_Gem.Visible = txt_DiamondNum.Visible = hasGems;
            if (hasGems) mainView.Play(segment switch { 1 => "t4", 2 => "t2", _ => "t5" });
            mainView.Play("t3", () => SetTouchable(true, btn_Close, Header.btn_Diamond));
        });
    }

    private ProgressBar BarOf(int segment) => mainView.Bar($"pb_Lv{segment}");

    /// <summary>Lights the node at the end of a bar if the bar is full, and says whether it is.</summary>
    private bool ShowNode(int segment)
    {
        var isReached = BarOf(segment).Value >= LevelsPerBar;
        mainView.Picture($"level_Item{segment}.loader_Bg").Icon = isReached ? "Zombie/Node_Top" : "Zombie/Node_Down";
        return isReached;
    }
}
