/*
 * Runs the prize wheel as a chain of animations and short delays, each starting the next from its
 * callback. Show leads into Rot, which draws and pays the prize before the dial turns, and then
 * through the reward display to OfferChoice. After a boss stage LuckySpin goes on to show the face
 * with the richer prizes, and PlayAD sends the chain through Rot again with the advert group.
 * Closing the wheel always goes through WindowHide_1, which moves the stage on.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.UI;

/// <summary>The wheel after a won stage. It spins once by itself, and once more over richer prizes for an advert.</summary>
public sealed class UIRankVictoryController : PanelBehavior
{
    private const int FirstGroup = 2;
    private const int AdvertGroup = 3;
    private const int SegmentDegrees = 60;
    private const int FullSpinDegrees = 2190;

    private static readonly ImmutableArray<string> idOrder_1 = ["800001", "800002", "800003", "800004", "800005", "800006"];
    private static readonly ImmutableArray<string> idOrder_2 = ["800011", "800012", "800013", "800014", "800015", "800016"];

    /// <summary>
    /// One field is enough for the delays because each is set only after the one before has run
    /// out; CancelPresentation can therefore cut the chain at whichever delay is pending.
    /// </summary>
    private Clock? _nextStep;

    /// <summary>The stage had a boss, and the richer prizes are still to be shown.</summary>
    public bool IsLucky { get; private set; }

    /// <summary>While set, a tap beside the buttons does not close the wheel.</summary>
    public bool IsRuning { get; private set; }

    private View spinCom => mainView.Nested("spinCom");
    private View dialCom => spinCom.Nested("dialCom");
    private Button RewardCom => mainView.Button("RewardCom");
    private Button ADbtn => mainView.Button("ADbtn");
    private Button BackBtn => mainView.Button("BackBtn");
    private PageController PointerState => spinCom.Controller("PointerState");
    private PageController SpinComState => dialCom.Controller("SpinComState");
    private PageController TipState => mainView.Controller("TipCom.TipState");
    private Transition InitShow => mainView.Transition("Init");
    private Transition SpinShow => mainView.Transition("SpinShow");
    private Transition RotShow => spinCom.Transition("RotShow");
    private Transition RewardShow => mainView.Transition("RewardShow");
    private Transition ClickBtnShow => mainView.Transition("ClickBtnShow");
    private Transition LuckyBonusShow => mainView.Transition("LuckyBonusShow");

    public override void Show()
    {
        base.Show();
        IsLucky = Horde.IsBoss;
        dialCom.Rotation = 0;
        ADbtn.Visible = BackBtn.Visible = IsRuning = true;
        InitShow.Play(() => SpinShow.Play(() => Rot(FirstGroup)));
        this.PlayEffectIn(mainView.Shape("partical"), "fx_Fireworks");
        SDKGroup.Instance.openAdPointCount++;
    }

    public override void OnHide()
    {
        // Stops the chain first, so that no later step changes the hidden panel, then puts back
        // the plain face for the next showing.
        CancelPresentation();
        ShowFaceOf(FirstGroup);
        ClickBtnShow.Stop();
        InitShow.Rewind();
    }

    protected override void AddEvent()
    {
        ADbtn.OnTap(PlayAD);
        BackBtn.OnTap(WindowHide_1);
        mainView.OnTap("BG", WindowHide);
    }

    private void Rot(int group)
    {
        // An advert spin can start while steps of the first are still pending; left running, they
        // would offer the choice or swap the face in the middle of the new spin.
        CancelPresentation();
        ShowFaceOf(group);
        RewardShow.Rewind();
        IsRuning = true;
        Sounds.PlayEffect(SoundName.spinning_1);
        Tables.RotaryTable.GetRandomReward(0, out var _rewardId, group);
        // The prize is paid before the animation starts, so closing the wheel early does not lose
        // it.
        CompleteRewardDataInit(Tables.RotaryTable[_rewardId]);

        // Positions count from 1, and each takes 60 degrees off the full spin: 800003 is third, so
        // the dial ends at 2190 - 180 = 2010, five turns and 210 degrees. An id missing from the
        // list gives 0 and ends at 2190.
        var ang = (group == FirstGroup ? idOrder_1 : idOrder_2).IndexOf(_rewardId) + 1;
        RotShow.SetKey("end", FullSpinDegrees - SegmentDegrees * ang);
        RotShow.Play(() =>
        {
            Sounds.PlayEffect(SoundName.PlayerLevelUp);
            _nextStep = CountDown(1, () => RewardShow.Play(OfferChoice));
        });
    }

    private void OfferChoice()
    {
        ClickBtnShow.Play();
        // Without a boss, a tap beside the buttons now closes the wheel. After a boss stage
        // IsRuning stays set, even once LuckySpin has cleared IsLucky, and BackBtn is the way out.
        IsRuning = IsLucky;
        _nextStep = CountDown(1, LuckySpin);
    }

    private void LuckySpin()
    {
        if (!IsLucky) return;

        // The face changes half a second into the bonus animation started below, and the dial
        // returns to zero with it.
        _nextStep = CountDown(0.5f, () =>
        {
            ShowFaceOf(AdvertGroup);
            dialCom.Rotation = 0;
        });
        TrackEvent.Event("LuckySpinShowTime");
        LuckyBonusShow.Play();
        IsLucky = false;
    }

    private void CancelPresentation()
    {
        Cancel(_nextStep);
        foreach (var step in new[] { SpinShow, RotShow, RewardShow }) step.Stop();
        // Finished rather than stopped like the other three transitions.
        LuckyBonusShow.Finish();
    }

    private void ShowFaceOf(int group) => TipState.Page = PointerState.Page = SpinComState.Page = group == AdvertGroup ? 1 : 0;

    private void CompleteRewardDataInit(RotaryData prize)
    {
        // The icon decides the kind of prize. Gold is the sum of what CalculateEarning gives for
        // each soldier of GetTopLevel, so an empty roster earns zero; an icon not listed here pays
        // nothing and leaves RewardCom as it was.
        switch (prize.Icon)
        {
            case "500000":
                var gold = Roster.GetTopLevel()
                    .Aggregate(BigInteger.Zero, (sum, soldier) => sum + Roster.CalculateEarning(soldier.Id, prize.Value));
                Wallet.AddGold(gold, isUpdate: true);
                Announce("Gold", gold, CustomEventType.GoldChange);
                break;
            case "500001":
                Wallet.Gem += prize.Value;
                Announce("Diamond_1", prize.Value, CustomEventType.GemChange);
                break;
            case "500003":
                var potions = Roster.GetOnLineSlaveNum(prize.Value);
                Wallet.AddSlaveNum(potions);
                Announce("Slave", potions, CustomEventType.SlaveChange);
                break;
        }
    }

    private void Announce(string picture, BigInteger amount, CustomEventType change)
    {
        RewardCom.Icon = $"{WindowService.DEFINE_PACKAGENAME}/{picture}";
        RewardCom.Text = StringHelper.SetNum(amount);
        // Raised after the wallet has changed, so that listeners read the new balance.
        change.Raise();
    }

    private void PlayAD()
    {
        TrackEvent.Event("AdClick_rank_doubleReward");
        // The wheel stays as it is until ShowAd runs this callback. Hiding ADbtn in it limits each
        // showing to one advert spin.
        SDKGroup.Instance.ShowAd("rank_doubleReward", () =>
        {
            // With both buttons gone, a lucky bonus still to come would leave no way to close the wheel.
            BackBtn.Visible = ADbtn.Visible = IsLucky = false;
            ClickBtnShow.PlayBackwards();
            Rot(AdvertGroup);
        });
    }

    private void WindowHide()
    {
        if (!IsRuning) WindowHide_1();
    }

    private void WindowHide_1()
    {
        Hide();
        StageHud.Present().NextLevel();
    }
}
