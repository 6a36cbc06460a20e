namespace Palisade.Game.UI;

/// <summary>A line of text outside any window that plays once and then goes back to its pool.</summary>
public abstract class ToastPanel : PanelBehavior
{
    public Action? onComplete { get; set; }

    protected Label _tipsText => field ??= mainView.Label("n0");

    protected Transition _tipsTransition => field ??= mainView.Transition("t0");

    public override void Show()
    {
        base.Show();
        _tipsTransition.Play(() =>
        {
            onComplete?.Invoke();
            isShow = false;
        });
    }
}
