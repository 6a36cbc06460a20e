/*
 * Presents the chapter tower, either at rest on the current floor or with the climb from the floor
 * just cleared. Show sizes the list, which renders its rows through RenderListItem, and then
 * centres it; when IsFristUnlock is set, PresentUnlock takes over those two rows and times their
 * animations. Row numbers are LayerNumbers minus the chapter, both here and in RankSelectItem, so
 * the two must stay in step.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The chapters as the floors of a tower, the first at the bottom.</summary>
public sealed partial class UIRankeSelectController : PanelBehavior
{
    public const int LayerNumbers = 5;

    private const float ClearingDelay = 1;
    private const float ClimbDelay = 3;

    public static UIRankeSelectController? Instance => Host.Current.Find<UIRankeSelectController>();

    /// <summary>The next showing presents the climb from the chapter below.</summary>
    public bool IsFristUnlock { get; set; }

    /// <summary>Every floor's switch for its fires.</summary>
    public Action<bool>? EffectOff { get; set; }

    private static RankLevelData rankLevelData => Tables.RankLevelTable[Progress.RankLevel];
    /// <summary>
    /// Read from the saved progress each time, so it follows a stage change at once; chapter 2 of 5
    /// gives row 3.
    /// </summary>
    private static int CurIndex => LayerNumbers - rankLevelData.Chapter;

    private CurrencyHeader Header => field ??= new(mainView, gold: "data_Gold");
    private ListView _showList => mainView.List("ShowList");

    public override void Show()
    {
        base.Show();
        ScreenFit();
        _showList.ItemCount = LayerNumbers;
        // A climb starts one row lower, on the floor just cleared, and PresentUnlock scrolls up
        // later.
        CenterOn(IsFristUnlock ? CurIndex + 1 : CurIndex, animated: false);
        if (IsFristUnlock) PresentUnlock();
        Header.Refresh();
    }

    public void GetBackRankBattleground()
    {
        ClickSound();
        Hide();
    }

    public void GetBackMain()
    {
        // Puts out the fires of all subscribed rows before hiding, then picks the sound for the
        // place the player returns to.
        EffectOff?.Invoke(false);
        Sounds.IsPauseBGSound = false;
        Hide();
        if (Bootstrap.CurSceneName == SceneName.RankScene)
        {
            Sounds.StopSMusic(nameof(SoundName.skymap_BGM));
            Bootstrap.FromRankToIdle();
        }
        else if (Zombies.IsBossOut())
        {
            Sounds.PlayEffect(SoundName.BossAppear);
            Sounds.PlaySMusic(nameof(SoundName.bossbgm2));
        }
        else
        {
            Sounds.PlayBGM();
        }
    }

    protected override void OnCreated() => Host.Set(this);

    protected override void GetAllChildCom()
    {
        UiRoot.Current.Screens.Register<RankSelectItem>(RankSelectItem.Address);
        _showList.Virtual = true;
        _showList.RenderWith<RankSelectItem>(RenderListItem);
    }

    protected override void AddEvent()
    {
        mainView.OnTap("BackBtn", GetBackRankBattleground);
        _chestCom.OnTap(OpenChest);
        Header.OnTap(ShopLinks.OpenGoldShop, () => ShopLinks.OpenGemShop(canOverlap: true), ShopLinks.OpenPotionShop);
        CurrencyHeader.OnChange(ResouceRefresh);
    }

    private void ScreenFit() => mainView.Child("Top").Y = ScreenLayout.HeaderY;

    private void ResouceRefresh(CustomEventArgs args) => Header.Refresh();

    private void CenterOn(int floor, bool animated)
    {
        if (_showList.Children is not [var any, ..]) return;

        // Brings the middle of the row to the middle of the view, taking the first row's height
        // for each row. With no padding, rows of 300 and a view of 900, row 3 scrolls to 3.5 * 300
        // - 450 = 600.
        _showList.ScrollTo(_showList.Padding + (floor + 0.5f) * any.Height - _showList.Height / 2, animated);
    }

    private void PresentUnlock()
    {
        // Cleared before the rows are looked up, so the climb counts as presented even if one of
        // them is not found.
        IsFristUnlock = false;
        if (_showList.ItemAt(CurIndex) is not RankSelectItem reached) return;
        if (_showList.ItemAt(CurIndex + 1) is not RankSelectItem cleared) return;

        reached.State = FloorState.Unreached;
        cleared.State = FloorState.JustCleared;
        // Init has written the current stage's numbers on this row, so the stage just won is put
        // back for the show.
        cleared.SetLevelText(Progress.LastLevelId);
        cleared.Isreturn = true;
        CountDown(ClearingDelay, cleared.WinShow);
        CountDown(ClimbDelay, () =>
        {
            CenterOn(CurIndex, animated: true);
            reached.ShowEffect();
        });
    }

    private void RenderListItem(int index, RankSelectItem floor)
    {
        floor.Init(this, rankLevelData, index);
        var isBurning = index == CurIndex && !IsFristUnlock;
        floor.SetEffect(isBurning);
        // In chapter 3 row 2 burns, rows 0 and 1 are unreached, and rows 3 and 4 stand for
        // chapters 2 and 1. Before a climb the current row also counts as unreached, because
        // isBurning is false.
        floor.State = isBurning ? FloorState.Current
            : index <= CurIndex ? FloorState.Unreached
            : ChestLayerIndexs.Contains(LayerNumbers - index) ? FloorState.Chest : FloorState.Cleared;
    }
}
