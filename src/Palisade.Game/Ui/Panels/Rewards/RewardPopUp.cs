/*
 * Shares the opening and closing of the reward pop-ups. Show starts a countdown that ends in the
 * same Click as a tap does, and Click plays a closing transition before it hides the panel.
 * Derived classes fill the slots and play the entrance; the isBag they leave behind picks the
 * closing transition.
 */
namespace Palisade.Game.UI;

/// <summary>Shows what the player has just received, until a tap or for a few seconds.</summary>
public abstract class RewardPopUp(float seconds) : PanelBehavior
{
    private Clock? clock;
    private bool _isClosing;

    /// <summary>Whether both slots are shown.</summary>
    protected bool isBag { get; set; }

    protected View item_Get1 => field ??= mainView.Nested("item_Get1");
    protected Transition _onePlay => field ??= mainView.Transition("t4");

    public override void Show()
    {
        base.Show();
        _isClosing = false;
        // A clock still running from an earlier opening would close this one too soon.
        BattleServices.Cancel(clock);
        clock = BattleServices.CountDown(seconds, Click);
    }

    public void Click()
    {
        // The clock is cancelled after the closing transition, so it can still run out during it;
        // this keeps the transition from starting twice.
        if (_isClosing) return;

        _isClosing = true;
        mainView.Play(isBag ? "t2" : "t5", completed: () =>
        {
            Hide();
            BattleServices.Cancel(clock);
        });
    }

    protected static void Fill(View slot, string icon, string amount)
    {
        slot.Child("loader_Icon").Icon = icon;
        slot.Child("txt_Num").Text = amount;
    }

    protected override void OnCreated() => mainView.OnTap(Click);
}
