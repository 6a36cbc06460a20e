/*
 * Fills in a soldier's picture and figures and runs the reveal that keeps the close button locked.
 * A subclass calls Present for the data and Reveal to start; the animation then reaches its hook,
 * which calls OnRevealed for the fireworks and the delayed unlocking.
 */
namespace Palisade.Game.UI;

/// <summary>Base of the pop-ups that present one soldier with fireworks, and cannot be closed before the show is over.</summary>
public abstract class SoldierShowcase : PanelBehavior
{
    private const float SecondsAfterFireworks = 1f;

    protected Button btn_Close => field ??= mainView.Button("btn_Close");
    protected Picture panel_Bg => field ??= mainView.Picture("panel_Bg1");
    private Transition action => field ??= mainView.Transition("t1");

    public abstract void ClickClose();

    protected override void AddEvent()
    {
        btn_Close.OnTap(ClickClose);
        // The unlocking hangs on this hook, so the name has to match the one in the animation.
        action.SetHook("partical", OnRevealed);
        panel_Bg.Alpha = PanelTools.PatternAlpha;
    }

    protected void Present(SoldierAttributeData soldier)
    {
        mainView.Picture("loader_Soldier").Icon = soldier.Portrait;
        mainView.Label("soldier_Lv.txt_Lv").Text = $"{soldier.Level}";
        mainView.Label("soldier_Lv.txt_Name").Text = PanelTools.TextOf(soldier.NameKey);
        mainView.Label("soldier_Data.txt_EarningsBuff").Text = soldier.IncomeText;
        mainView.Label("soldier_Data.txt_AttackBuff").Text = soldier.AttackText;
    }

    protected void Reveal()
    {
        btn_Close.Touchable = false;
        action.Play();
    }

    /// <summary>
    /// An override must call this base version, or the close button is not released from here.
    /// </summary>
    protected virtual void OnRevealed()
    {
        this.PlayEffectIn(mainView.Shape("partical3"), "fx_Fireworks");
        this.DelayToDo(SecondsAfterFireworks, () => btn_Close.Touchable = true);
    }
}
