/*
 * Shows the old and new soldier, pays the new level's bonus and may ask for a rating on closing.
 * DataInit must run before Show, because Show calls RewardInit, which pays from the stored
 * soldier. Show then starts the animations and the base class's lock on the close button.
 * ClickClose lets the merged soldier make its entrance, hides the pop-up and decides about the
 * rating.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Celebrates the merge that reached a new top level, and pays that level's bonus.</summary>
public sealed class UISoldierFromAD : SoldierShowcase
{
    /// <summary>
    /// An upper limit on the lock: the button is freed after this time even if the animation never
    /// reaches its hook.
    /// </summary>
    private const float LongestLockSeconds = 3f;
    private const int FirstRatingLevel = 10;
    private const int SecondRatingLevel = 15;

    private string Id = "";
    private SoldierAttributeData? _soldierData;

    private Transition bgMove => field ??= mainView.Transition("t0");
    private Transition _unlockReward02 => field ??= mainView.Transition("t3");
    private Transition _init => field ??= mainView.Transition("t4");
    private Label _reward_Can => field ??= mainView.Label("reward_Can.txt_CanNum");
    private Label _reward_Gem => field ??= mainView.Label("Reward_Gem.txt_GemNum");

    /// <param name="id">The identity of the merged soldier, who makes an entrance when the pop-up closes.</param>
    public void DataInit(
        SoldierAttributeData dataOld, SoldierAttributeData data, SoldierAttributeData? nextData, int type, string id)
    {
        Id = id;
        _soldierData = data;
        Present(data);
        mainView.Picture("loader_SoldierOld1").Icon = dataOld.Portrait;
        mainView.Picture("loader_SoldierOld2").Icon = dataOld.Portrait;
    }

    /// <summary>
    /// Pays as well as writing the texts, so each call grants the bonus again; Show makes the one
    /// call per showing. Without a soldier from DataInit it does nothing.
    /// </summary>
    public void RewardInit()
    {
        if (_soldierData is not { } soldier) return;

        _reward_Can.Text = StringHelper.SetNum(soldier.BonusGold);
        _reward_Gem.Text = $"{soldier.BonusGem}";
        Wallet.Gem += soldier.BonusGem;
        Wallet.AddGold(soldier.BonusGold.ToBigInteger(), isUpdate: true);
    }

    public override void Show()
    {
        base.Show();
        RewardInit();
        this.DelayToDo(LongestLockSeconds, () => btn_Close.Touchable = true);
        bgMove.Play();
        this.PlayEffectIn(mainView.Shape("partical1"), "fx_synthesis_sd");
        this.PlayEffectIn(mainView.Shape("partical2"), "fx_synthesis_sd");
        Reveal();
        _init.Play();
        Sounds.PlayEffect(SoundName.Soldier_Unlock);
        EndSoldierDrag();
    }

    public override void ClickClose()
    {
        Hud.Present().IsWait = false;
        ClickSound();
        // The soldier may no longer be found under this identity, in which case the entrance is
        // skipped and closing goes on.
        Soldiers.Get(Id)?.NewLevelSoldier();
        Hide();
        // At level 10 the question comes even if IsRate is set; at level 15 it comes only while it
        // is not.
        if (Player.UnlockLevel == FirstRatingLevel || (Player.UnlockLevel == SecondRatingLevel && !Player.IsRate)) AskForRating();
    }

    public override void OnHideComplete()
    {
        base.OnHideComplete();
        bgMove.Stop();
    }

    protected override void OnRevealed()
    {
        _unlockReward02.Play();
        base.OnRevealed();
    }

    private static void AskForRating()
    {
        var window = Windows.ShowWindow<UIEnergy>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_RATE, WindowAnimationType.Effect, canOverlap: true);
        // Without a window or its content there is nothing to attach the handlers to, so the
        // question is dropped.
        if (window?.Content is not { } prompt) return;

        // The prompt is reused, perhaps in another frame: the handler of its last showing would close the wrong window.
        var rateUs = prompt.Child("btn_RateUs");
        rateUs.Tapped.Clear();
        rateUs.OnTap(tap =>
        {
            SdkTool.OpenRate();
            window.Hide();
            // Set on the tap itself, whatever the player then does, and it keeps the level 15
            // question from coming.
            Player.IsRate = true;
            tap.Stop();
        });
        prompt.Play("t0", () =>
        {
            // A tap on the window closes it only once the opening animation has ended. By then the
            // window may hold other content, which must not get this handler.
            if (window.Content == prompt) window.OnTap(window.Hide);
        });
    }
}
