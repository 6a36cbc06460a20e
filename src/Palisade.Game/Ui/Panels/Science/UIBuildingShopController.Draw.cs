/*
 * Carries a draw from the payment to the pop-up. PlayGetScienceShow finds the next science with
 * GetSienceItem, takes the payment and stores the result; Spin, Settle and OpenPop then follow,
 * each started when the one before has run. The outcome is settled before Spin begins, so the
 * animation cannot change it. IsRetrun stays true until HidePop has played out, and the controls
 * wrapped in UnlessBusy ignore taps until then.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// Buying the next science for potions. The table fixes the order; the spinner only shows candidates.
public sealed partial class UIBuildingShopController
{
    private const int SpinnerStops = 6;
    private const float SpinnerTopSpeed = 7;
    private const float SpinnerEndSpeed = 0.2f;
    private const float SpinnerPhaseSeconds = 2;
    private const float RevealDelay = 0.5f;

    /// <summary>The row of the sequence that was bought last, counted from 1.</summary>
    private int RandomIndex;

    private Transition GetScienceShow => field ??= RankScienceCom.Transition("t0");
    private Shape Bg => field ??= RankScienceCom.Shape("Bg");
    private Shape PopBg => field ??= mainView.Shape("PopBg");
    private View Pop => field ??= mainView.Nested("Pop");
    private Transition PopInitShow => field ??= Pop.Transition("Init");

    internal static void EndLesson()
    {
        // The flag makes this a one-time step: later calls return here and leave the guide alone.
        if (Tutorial.IsFirstUpGradeScience) return;

        Tutorial.IsFirstUpGradeScience = true;
        if (Windows.IsVisibleWindow<UIGuidelines>()) UIGuidelines.Instance.Present().handTipOver(TipType.TipScienceClickBtn);
    }

    private static bool CanRise(UIBaseItem item) => Sciences.CheckLevelisUpgrade(item.ScienceType);

    private void PlayGetScienceShow()
    {
        ClickSound();
        EndLesson();
        // The search comes before the payment, so a player whose sciences are all at their top is
        // told so and pays nothing.
        if (GetSienceItem() is not var (index, item))
        {
            Windows.ShowTips(TextOf("26111"));
            return;
        }

        if (!Wallet.UseCurr(PropEnum.Slave, Player.GetBuyScienceValue()))
        {
            Windows.ShowTips(TextOf("10257"));
            return;
        }

        // The level is stored with the payment, before the spin shows it, so that a game ended in mid-spin keeps it.
        IsRetrun = true;
        // Gathered before the upgrade, which may bring the drawn science to its top. Afterwards
        // the list could lack it, or even be empty, and Spin divides by its count.
        var candidates = list_Building.Where(CanRise).Select(tile => tile.base_Item.Position).ToList();
        Sciences.UpgradeByEX(item.ScienceType);
        Player.BuyScienceTime++;
        // Kept in storage as well as in the field, so that the sequence goes on from here when the
        // panel is next created.
        LocalDataTool.SetInt(nameof(RandomIndex), RandomIndex = index);
        DataInit();
        Spin(item, candidates);
    }

    /// <summary>The next row of the sequence whose science can still rise, looking once round the table.</summary>
    private (int Index, UIBaseItem Item)? GetSienceItem()
    {
        var (rows, index) = (Tables.RandomTable.Rows.Count, RandomIndex);
        // One step for each row bounds the search, so it ends with null even if no science can
        // rise.
        for (var step = 0; step < rows; step++)
        {
            // Rows count from 1: with 5 rows, a stored 0 leads to row 1, 4 to row 5, and 5 wraps
            // round to 1.
            index = index >= rows ? 1 : index + 1;
            // A missing row, or one whose science has no tile or cannot rise, is passed over; the
            // index moves on with it.
            if (Tables.RandomTable.GetRandomData($"{index}") is not { } randomData) continue;
            if (_baseItemsDic.GetValueOrDefault(randomData.ScienceType) is { } item && CanRise(item)) return (index, item);
        }

        return null;
    }

    private void Spin(UIBaseItem target, List<Vector2> candidates)
    {
        IsSelectedDelegate?.Invoke(null);
        StartBtn.Touchable = false;
        Bg.Visible = true;
        RankScienceCom.Play("MaskInit");
        Sounds.PlayEffect(SoundName.spinning);

        var itempos = Global.RandomSortList(candidates);
        // Fewer candidates than stops are used again in turn: with two, v0, v2 and v4 get the
        // first and v1, v3 and v5 the second.
        for (var stop = 0; stop < SpinnerStops; stop++) GetScienceShow.SetKey($"v{stop}", itempos[stop % itempos.Count]);
        GetScienceShow.SetKey("end", target.base_Item.Position);
        // It loops without end, so Settle has to finish it.
        GetScienceShow.Play(Tween.Forever);

        // A lone candidate leaves nothing to spin through. Otherwise the speed goes from 1 to 7 in
        // two seconds and down to 0.2 in two more, about four seconds in all.
        if (itempos.Count == 1) Settle(target);
        else ChangeSpeed(1, SpinnerTopSpeed, () => ChangeSpeed(SpinnerTopSpeed, SpinnerEndSpeed, () => Settle(target)));

        void ChangeSpeed(float from, float to, Action then) =>
            Tween.To(from, to, SpinnerPhaseSeconds, speed => GetScienceShow.TimeScale = speed).OnComplete(then);
    }

    private void Settle(UIBaseItem item)
    {
        GetScienceShow.Finish();
        // The button takes touches again here, but IsRetrun still holds back a new draw until the
        // pop-up is gone.
        StartBtn.Touchable = true;
        this.DelayToDo(RevealDelay, () => RankScienceCom.Play("MaskHide", () => item.LvUp.Play(() => OpenPop(item))));
    }

    private void OpenPop(UIBaseItem item)
    {
        // Comes first so that the tile reads its new record; the row taken next is then the one
        // for the raised level.
        Refresh();
        var row = item.scienceData;
        IsSelectedDelegate?.Invoke(item.base_Item);
        UpdateScienceData(row);

        // Depends on the enum's order: types before RankSoldierHpIncrease get page 0, that one and
        // those after it page 1.
        var style = row.ScienceType < ScienceAdditionType.RankSoldierHpIncrease ? 0 : 1;
        Pop.Controller("IconCom.State").Page = Pop.Controller("BgCom.State").Page = style;
        mainView.Play("PopShow");
        PopInitShow.Play();
        ShowEmblem(Pop.Nested("IconCom"), row);
        Describe(Pop, row);
        this.DelayToDo(RevealDelay, () =>
        {
            Sounds.PlayEffect(SoundName.PlayerLevelUp);
            Pop.Play("LevelUpShow");
            Bg.Visible = false;
        });
    }

    private void HidePop()
    {
        // A second tap during the hiding would run this method again, so touches stay off until it
        // has ended.
        PopBg.Touchable = false;
        // The tap may come while the entrance is still playing; finishing it keeps the two
        // transitions from running together.
        mainView.Transition("PopShow").Finish();
        mainView.Play("PopHide", () =>
        {
            IsRetrun = false;
            PopInitShow.Play();
            PopBg.Touchable = true;
        });
    }
}
