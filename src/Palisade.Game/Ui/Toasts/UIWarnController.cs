namespace Palisade.Game.UI;

/// <summary>A full-screen alarm that flashes five times and closes itself.</summary>
public sealed class UIWarnController : PanelBehavior
{
    private const int Flashes = 5;

    private Shape _bg => mainView.Shape("BG");
    private Transition _first => mainView.Transition("t0");
    private Transition _sceond => mainView.Transition("t1");
    private Transition _thirdly => mainView.Transition("t2");
    private Transition _fourth => mainView.Transition("t3");
    private Transition _Init => mainView.Transition("t4");

    protected override void AddEvent() => _bg.OnTap(Hide);

    public override void Show()
    {
        base.Show();
        _Init.Play(() =>
        {
            _first.Play(() => _sceond.Play(() => _thirdly.Play(Flashes, Hide)));
            TimerService.sharedInstance.Decrease(0.3f, () => _fourth.Play());
        });
    }

    // Transitions go on off the root, and these would end by closing the next showing.
    public override void OnHide()
    {
        foreach (var transition in mainView.Transitions) transition.Stop();
    }
}
