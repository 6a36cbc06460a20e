/*
 * Builds the card and runs a tween as its clock. The end of the countdown and the skip button both
 * go through Close, which removes the card before it reports the result.
 */
using System.Globalization;

namespace Palisade.Game.OribelAd;

/// <summary>The card that stands in for an advert: it covers every window, counts down, and can be skipped.</summary>
public sealed class AdvertCard : IAdvertScreen
{
    private const int AboveEveryWindow = int.MaxValue;

    public void Show(float seconds, Action<AdvertResult> finished)
    {
        var card = UiRoot.Current.Screens.Create("Services", "Panel_Advert");
        card.SortingOrder = AboveEveryWindow;
        UiObjectHelper.SetLangeage(card);
        UiRoot.Current.Add(card);

        var count = card.Label("txt_Seconds");
        var dial = card.Shape("sand");
        ShowLeft(seconds);
        // Going from seconds to 0 in that same time, the tweened value is the time left.
        Tween.To(seconds, 0, seconds, ShowLeft).Eased(Ease.Linear).For(card).OnComplete(() => Close(AdvertResult.Finished));
        card.OnTap("btn_Skip", () => Close(AdvertResult.Skipped));

        void ShowLeft(float left)
        {
            // Rounds up, so 4.2 shows 5 and 0 appears only at the end.
            count.Text = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
            dial.FillAmount = left / seconds;
        }

        void Close(AdvertResult result)
        {
            // Stops the countdown first, so that a skipped card cannot also report Finished.
            Tween.KillAll(card);
            card.RemoveFromParent();
            card.SceneObject.Destroy();
            finished(result);
        }
    }
}
