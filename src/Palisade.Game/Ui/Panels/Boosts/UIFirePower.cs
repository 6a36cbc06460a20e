/*
 * Shows the time left on the attack rate buff as a bar and a text. OnCreated sets the bar's range
 * and starts a count that calls Refresh every second, and Show calls it once more so that the
 * panel does not open on old numbers.
 */
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>A plainer view of the speed boost's time. Its advert and buy buttons sell nothing.</summary>
public sealed class UIFirePower : PanelBehavior
{
    private const int MostSeconds = 1800;

    private ProgressBar pb_Power => field ??= mainView.Bar("pb_Power");

    public override void Show()
    {
        base.Show();
        mainView.Play("t0");
        Refresh();
    }

    protected override void OnCreated()
    {
        UiObjectHelper.SetTextWithLanguage(mainView.Child("btn_Close.close_txt"), "10015");
        pb_Power.Max = MostSeconds;
        mainView.OnTap("btn_AD", ClickSound);
        mainView.OnTap("btn_Buy", ClickSound);
        mainView.OnTap("btn_Close", Close);
        BattleServices.CountUp(1, Refresh);
    }

    private void Refresh()
    {
        // With no buff running the time reads as 0, which empties the bar.
        var seconds = BufferService.sharedInstance.GetAttackRate()?.LeftTime ?? 0;
        pb_Power.Value = seconds;
        mainView.Child("txt_Time").Text = TimeHelper.SencondToHoursAll(seconds);
    }

    private void Close()
    {
        ClickSound();
        Hide();
    }
}
