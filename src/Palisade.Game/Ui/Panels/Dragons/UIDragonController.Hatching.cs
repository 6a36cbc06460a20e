/*
 * Takes an egg from the tap that starts its hatch, through a countdown that gems can cut short, to
 * the broken hull and the feeding page. Dragons owns the time left and is asked for it at every
 * step; the clocks here pace the redraw and notice the end. The shown dragon's page moves from
 * Hatching to Cracked to Feeding, and EndHatch tests it before acting. The egg being priced is
 * kept apart from ShowId, because the player may centre the other booth while it hatches.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// From the egg to the baby.
public sealed partial class UIDragonController
{
    private const string HatchingKey = "HatchingID";
    private const float PriceInterval = 600;
    private const float BreakSeconds = 3.5f;
    private const float AfterBreakSeconds = 4;

    /// <summary>
    /// Hatch also stores this id under HatchingKey, and OnCreated reads it back. GetGemNum looks up
    /// the egg's row with it.
    /// </summary>
    private string _hatchingID = "";
    private Clock? HatchClock;
    private Clock? _gemClock;

    /// <summary>A hatch has been started and its hull is not broken yet.</summary>
    public static bool IsHatch
    {
        get => LocalDataTool.GetInt(nameof(IsHatch)) == 1;
        private set => LocalDataTool.SetInt(nameof(IsHatch), value ? 1 : 0);
    }

    public Button HatchBtn => mainView.Button("HatchBtn");
    public Button PipBtn => mainView.Button("PipBtn");

    private Button RapidBtn => mainView.Button("RapidBtn");
    private Label GemNumText => RapidBtn.Label("GemNumText");
    private ProgressBar Hatch_pb => mainView.Bar("Hatch_pb");
    private Label _hatchCD => Hatch_pb.Label("HatchCD");
    private Transition ShowNum => Hatch_pb.Transition("ShowNum");

    /// <summary>
    /// StartHatch and the Hatching page come before HatchCDRefresh, which reads both: an egg with
    /// no time left goes straight on to Cracked. The id must be set before GemNumChange, which
    /// prices that egg.
    /// </summary>
    private void Hatch()
    {
        if (ShowId == "") return;

        Dragons.StartHatch(ShowId);
        UpdateStateDic(ShowId, DragonPage.Hatching);
        HatchCDRefresh();
        IsHatch = true;
        _hatchingID = ShowId;
        LocalDataTool.SetString(HatchingKey, ShowId);
        GemNumChange();
        EndHatchLesson();
    }

    private void HatchCDRefresh()
    {
        Cancel(HatchClock);
        var left = Dragons.GetHatchCD();
        if (left > 0)
        {
            ShowHatchTime();
            HatchClock = TimerService.sharedInstance.Decrease(left, EndHatch, 1, TickHatch);
            return;
        }

        // Page is read anew on the next line, so a hatch that ran out unseen is cracked and hinted
        // in the same call.
        if (Page == DragonPage.Hatching) UpdateStateDic(ShowId, DragonPage.Cracked);
        if (Page == DragonPage.Cracked) CountDown(HintDelay, HintBreakHull);
    }

    private void ShowHatchTime()
    {
        var left = Dragons.GetHatchCD();
        // The bar shows the share that has passed: with 150 left of 600 it stands at 1 - 0.25 =
        // 0.75. The cast keeps the division from dropping the fraction.
        Hatch_pb.Value = Row.HatchTime > 0 ? 1 - (float)left / Row.HatchTime : 1;
        _hatchCD.Text = TimeHelper.SencondToHoursAll(left);
    }

    private void TickHatch()
    {
        if (!isShow) return;

        ShowHatchTime();
        if (Dragons.GetHatchCD() == 0)
        {
            EndHatch();
            return;
        }

        // The price falls every second; the button must never offer a price the tap would not charge.
        ShowPrice();
    }

    /// <summary>
    /// Both the clock's end and TickHatch come here; the first call leaves the Hatching page, so
    /// the second does nothing. If another booth is centred, HatchCDRefresh catches up when the
    /// player returns.
    /// </summary>
    private void EndHatch()
    {
        if (!isShow || Page != DragonPage.Hatching) return;

        Cancel(HatchClock);
        UpdateStateDic(ShowId, DragonPage.Cracked);
        HintBreakHull();
    }

    private int GetGemNum()
    {
        // An egg without a hatch time hatches at once, so there is nothing to pay for.
        var egg = Tables.DragonTable[_hatchingID];
        // Rounded up, so a started gem is charged whole: with 1000 left of 3600 and a full price
        // of 50, 13.9 becomes 14.
        return egg.HatchTime > 0 ? (int)MathF.Ceiling((float)Dragons.GetHatchCD() / egg.HatchTime * egg.GemNum) : 0;
    }

    private void GemNumChange()
    {
        Cancel(_gemClock);
        if (Dragons.GetHatchCD() is not (> 0 and var left)) return;

        ShowPrice();
        _gemClock = TimerService.sharedInstance.Decrease(left, null, PriceInterval, () => ShowPrice());
    }

    private int ShowPrice()
    {
        var price = GetGemNum();
        GemNumText.Text = "{0}".Fmt(price);
        return price;
    }

    private void ImmediatelyHatch()
    {
        if (Dragons.GetHatchCD() == 0) return;

        // Shown again first, so that the button states what this tap charges.
        if (!Wallet.UseCurr(PropEnum.Gem, ShowPrice()))
        {
            SayNotEnough();
            ShopLinks.OpenGemShop(canOverlap: true);
            return;
        }

        // The page is not changed here: TickHatch or HatchCDRefresh moves it to Cracked once
        // Dragons reports no time left.
        Dragons.ImmediatelyHatch();
        Cancel(_gemClock);
        TrackEvent.Event("DragonUnlockByUseDiamnod", _hatchingID);
    }

    private void BreakHull()
    {
        // The id is held because the player may switch dragons before the delayed step; the new
        // page then still goes to the dragon that hatched.
        var id = ShowId;
        PlaySound(SoundName.eggbreak);
        Dragons.BreakHull(id);
        // Hidden for 4 seconds against the 3.5 of the break, so the button returns after the page
        // has become Feeding and cannot be tapped twice meanwhile.
        PipBtn.Visible = false;
        CountDown(BreakSeconds, () =>
        {
            UpdateStateDic(id, DragonPage.Feeding);
            if (id == ShowId) FeedDataUpdata(0);
        });
        Station?.ChangeBoothContent(id);
        IconShowStateChange();
        IsHatch = false;
        TrackEvent.Event($"Dragon{id}_BreakHull");
        EndBreakHullLesson();
        DragonNameUpdate();
        FeedDataUpdata(0);
        CountDown(AfterBreakSeconds, () =>
        {
            PipBtn.Visible = true;
            HintFeed();
        });
    }

    private void TouchEgg()
    {
        if (Camera.Main is not { } camera || !Physics.Cast(camera.RayThrough(Host.Input.Pointer), out var hit)) return;
        if (!hit.Object.Name.Contains("DragonEgg", StringComparison.Ordinal)) return;

        Windows.ShowTips(TextOf("24016"));
        if (!ShowNum.IsPlaying) ShowNum.Play();
    }
}
