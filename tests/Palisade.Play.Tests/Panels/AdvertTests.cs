/*
 * Runs three offers through the same advert flow: skipped, watched, without fill, and with
 * analytics that throw. Open brings up the chosen panel and returns its advert button with a
 * function that counts payments, so each test can ignore how an offer pays. Every count starts
 * from the state at opening, so Open must run before the first tap. Buttons are double-tapped to
 * show that a hasty second tap neither pays twice nor starts a second advert.
 */
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

/// <summary>The offers that are paid for with an advert, from the tap on their button.</summary>
public sealed class AdvertTests
{
    private const string Card = "Panel_Advert";
    private const string Mask = "Panel_ADMask";

    private static GameSetup Camp => QuietCamp with
    {
        Prepare = () => LocalStoreService.sharedInstance.GuideData.isHaveFreeBuff = false,
    };

    public static TheoryData<string> Offers => ["Panel_Air", "Panel_FireSpeed", "Panel_LuckySpin"];

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_skipped_advert_pays_nothing_and_the_next_one_pays_once(string panel)
    {
        using var game = GameDriver.Start(Camp);
        var (button, payments) = Open(game, panel);
        game.DoubleTap(button);
        game.Tap("btn_Skip");
        game.Wait(7);
        // Comparing the last screen too shows that the skipped advert has left the offer open on
        // top, ready for another try.
        Assert.Equal((0, panel), (payments(), game.Screens.Last()));

        game.DoubleTap(button);
        game.WaitUntil(() => game.IsShown(Card));
        game.Wait(4.5);
        // Still unpaid 4.5 seconds into the card; after 12 more the payment must have come exactly
        // once and the card and mask be gone.
        Assert.Equal(0, payments());
        game.Wait(12);
        Assert.Equal((1, false), (payments(), game.IsShown(Card) || game.IsShown(Mask)));
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void With_no_fill_the_mask_waits_fifteen_seconds_and_then_closes_at_a_tap(string panel)
    {
        using var game = GameDriver.Start(Camp with { Settings = ["AdvertsNoFill=true"] });
        var (button, payments) = Open(game, panel);
        // The second round shows that a failed attempt leaves the button usable.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.DoubleTap(button);
            // The tap at about 14 seconds must do nothing, as the mask is still up at 14.5. By 16
            // the failure text shows, and the same tap then closes the mask.
            game.Wait(14);
            game.Tap($"{Mask}.backdrop");
            game.Wait(0.5);
            Assert.True(game.IsShown("ADMask.n2"));

            game.Wait(1.5);
            Assert.True(game.IsShown($"{Mask}.failure"));
            game.Tap($"{Mask}.backdrop");
            Assert.Equal((0, panel), (payments(), game.Screens.Last()));
        }
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_failing_analytics_service_is_logged_and_the_watched_advert_still_pays(string panel)
    {
        using var game = GameDriver.Start(Camp);
        var (button, payments) = Open(game, panel);
        // Swapped in only once the offer is open, so that the failures fall on the advert and its
        // payment.
        game.Host.Set<IAnalytics>(new FailingAnalytics());
        var failures = new List<string>();
        game.FrameEnded += () => failures.AddRange(game.Host.Log.TakeProblems());
        game.DoubleTap(button);
        game.WaitUntil(() => game.IsShown(Card));
        game.Wait(16.5);

        Assert.Equal(1, payments());
        // Assert.All passes on an empty list, so this first proves that the failing service was
        // really called.
        Assert.NotEmpty(failures);
        Assert.All(failures, line => Assert.Contains(FailingAnalytics.Failure, line, StringComparison.Ordinal));
    }

    /// <summary>Opens the offer; gives its advert button and a count of how often it has paid since.</summary>
    private static (string Button, Func<int> Payments) Open(GameDriver game, string panel)
    {
        switch (panel)
        {
            case "Panel_FireSpeed":
                game.Open("btn_Fire", panel);
                // The cast to double keeps the fraction in the division below. The boost runs down
                // after payment, so the ratio is rounded up: with a helping of 100 and 97 seconds
                // left, 0.97 counts as one payment, while no boost stays zero.
                var helping = (double)TableService.sharedInstance.BuffTable.GetBuffTime(BufferService.AttackRate);
                return ($"{panel}.btn_AD", () => (int)Math.Ceiling(BoostSeconds / helping));
            case "Panel_LuckySpin":
                game.Open("btn_SpinPlane", panel);
                game.Wait(1);
                // Counts free spins used, taking three as the number at the start.
                return ("buttons.btn_AD", () => 3 - Player.RotaryTableNumber);
            default:
                // The kind of drop varies between showings, so the panel is shown again until it
                // offers gold, the one kind that the gains below can measure.
                var drop = game.Show<UIAirController>(panel);
                while (drop.type != AirType.TenMinutes) drop.Show();
                game.Wait(1.5);
                var (gains, gold) = (game.WatchGold(), drop.CountTenGold());
                // Division drops gains smaller than the offer, such as battle earnings, to zero,
                // while a doubled payment in a single gain would count as two.
                return ($"{panel}.btn_AD", () => gains.Sum(gain => (int)(gain / gold)));
        }
    }

    private sealed class FailingAnalytics : IAnalytics
    {
        /// <summary>
        /// One message for all methods lets the test tell these failures from any other problem in
        /// the log.
        /// </summary>
        public const string Failure = "The analytics service is down.";

        public void Start(string appKey, string channel) => throw new InvalidOperationException(Failure);

        public void Event(string name, string label) => throw new InvalidOperationException(Failure);

        public void Event(string name, IReadOnlyDictionary<string, string> attributes, float number) =>
            throw new InvalidOperationException(Failure);

        public void StartLevel(string level) => throw new InvalidOperationException(Failure);

        public void FailLevel(string level) => throw new InvalidOperationException(Failure);

        public void FinishLevel(string level) => throw new InvalidOperationException(Failure);

        public void PageBegin(string page) => throw new InvalidOperationException(Failure);

        public void PageEnd(string page) => throw new InvalidOperationException(Failure);

        public void Pay(string productId, float price) => throw new InvalidOperationException(Failure);
    }
}
