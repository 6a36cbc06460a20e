using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>A pop-up that any tap closes, though not in its first second, when the tap was meant for something else.</summary>
public abstract class TapToClosePanel : PanelBehavior
{
    private const float GraceSeconds = 1;

    public override void Show()
    {
        base.Show();
        CountDown(GraceSeconds, () => mainView.Tapped.Add(Close));
    }

    private void Close()
    {
        Hide();
        mainView.Tapped.Remove(Close);
    }
}
