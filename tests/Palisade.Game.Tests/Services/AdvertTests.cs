/*
 * Exercises the advert services from request to reward against simulated time. Ask goes through
 * SDKGroup and AskMediation straight to AdGroupController; both turn callbacks into words in one
 * list, so a test can check which outcomes came, how often and in what order. Most tests use the
 * local networks, some swap in their own mediation tables, and one scripts a network by hand. Each
 * ServiceRun must exist before a request is made, because the services are reached through static
 * instances.
 */
namespace Palisade.Game.Tests;

public sealed class AdvertTests
{
    private readonly List<string> _outcomes = [];

    private static bool IsCardUp => UiRoot.Current.FindOnScreen("Panel_Advert").Any();

    /// <summary>
    /// Six seconds are enough for the media and social networks to load, and the placement decides
    /// between them. With no time to load, the video network serves instead.
    /// </summary>
    [Theory]
    [InlineData("firepower", 6, "MediaAds")]
    [InlineData("rank_doubleReward", 6, "SocialAds")]
    [InlineData("firepower", 0, "VideoAds")]
    public void On_every_network_a_finished_advert_pays_once_and_a_skipped_one_not_at_all(string place, int after, string network)
    {
        using var run = new ServiceRun();
        run.Host.RunFor(after);

        Ask(place);
        run.Host.RunFor(1);
        run.Tap("Panel_Advert.btn_Skip");
        run.Host.RunFor(0.2);
        Assert.Equal(["failed"], _outcomes);

        Ask(place);
        // The card is still up after 4.8 seconds, while six seconds suffice in the other tests, so
        // an advert ends between the two. The long run afterwards would expose a second payment.
        run.Host.RunFor(4.8);
        Assert.True(IsCardUp);
        run.Host.RunFor(20);
        Assert.Equal(["failed", "paid"], _outcomes);
        Assert.False(IsCardUp);
        // Two events are expected although only one advert paid: a skipped advert also counts as
        // shown.
        Assert.Equal(Enumerable.Repeat($"AdsShowSuccessCountPlatform: {network} @ 1", 2), run.Events("AdsShowSuccess"));
    }

    [Fact]
    public void The_advert_counters_send_each_milestone_once()
    {
        using var run = new ServiceRun();
        run.Host.RunFor(6);
        // The offer count passes 4, 5 and 6, but only 5 is a milestone that sends an event.
        foreach (var offers in new[] { 4, 5, 6 }) SDKGroup.Instance.openAdPointCount = offers;
        for (var shown = 0; shown < 4; shown++)
        {
            Ask("firepower");
            run.Host.RunFor(6);
        }

        Assert.Equal(Enumerable.Repeat("paid", 4), _outcomes);
        // Four adverts are paid, yet the shown count stops at 3, and so do its events.
        Assert.Equal((3, 6), (SDKGroup.Instance.showAdCount, SDKGroup.Instance.openAdPointCount));
        Assert.Equal(["OpenAdPointCount5: 1"], run.Events("OpenAdPointCount"));
        Assert.Equal(
            ["ShowAdCount1: firepower@6", "ShowAdCount2: firepower@6", "ShowAdCount3: firepower@6"], run.Events("ShowAdCount"));
        Assert.Equal(["Video_Look_3: 1"], run.Events("Video_Look"));
    }

    [Fact]
    public void A_second_request_fails_at_once_and_leaves_the_first_alone()
    {
        using var run = new ServiceRun();
        Ask("firepower");
        Ask("lucky_spin");
        // No time has passed, so the refusal is reported within the call itself. It sends no event
        // for the first placement, whose Ask and Show appear once each.
        Assert.Equal(["failed"], _outcomes);

        run.Host.RunFor(6);
        Assert.Equal(["failed", "paid"], _outcomes);
        Assert.Equal(["firepower: Ask @ 1", "firepower: Show @ 1"], run.Events("firepower"));
    }

    [Fact]
    public void A_reward_that_throws_does_not_jam_later_requests()
    {
        using var run = new ServiceRun();
        SDKGroup.Instance.ShowAd("firepower", () => throw new InvalidOperationException());
        run.Host.RunFor(6);
        // The exception must end up as one logged problem and not escape from the run. The next
        // request is then paid only if the failed reward still released the service.
        Assert.Single(run.Host.Log.TakeProblems());

        Ask("firepower");
        run.Host.RunFor(6);
        Assert.Equal(["paid"], _outcomes);
    }

    [Fact]
    public void With_no_fill_every_placement_waits_fifteen_seconds_and_times_out()
    {
        using var run = new ServiceRun(settings: $"{LocalAdNetworks.NoFillSetting}=true");
        foreach (var place in TableSheets.Load<AdSceneInfo>(run.Host.Content, nameof(AdSceneInfo)).Data)
        {
            // The list is shared by all passes of the loop, so it is emptied for each placement.
            // Every pass runs until its request has timed out, which leaves nothing pending to
            // refuse the next.
            _outcomes.Clear();
            AskMediation(place.Id);
            run.Host.RunFor(14.8);
            Assert.Equal(["waiting"], _outcomes);
            // The two checks fall at 14.8 and 15.8 seconds and so bracket the fifteen-second
            // limit.
            run.Host.RunFor(1);
            Assert.Equal(["waiting", "timed out"], _outcomes);
        }
    }

    // The first group never finishes loading and the second is always ready.
    [Theory]
    [InlineData(5, 15, false)]
    [InlineData(5, 25, true)]
    [InlineData(0, 15, true)]
    public void A_cheap_group_that_is_loading_holds_a_dear_one_back_until_the_wait_ends(int cheap, int dear, bool isHeldBack)
    {
        // The tables replace the mediation data before the services are used. Prices of 5 and 15
        // do not hold the ready group back, whereas 5 and 25, or 0 and 15, do.
        using var run = new ServiceRun(host => host.Set(new AdGroupController
        {
            _adUnitInfo = new() { Data = [Unit("slow", AdPlatform.ClipAds), Unit("ready", AdPlatform.VideoAds)] },
            _adGroupInfo = new() { Data = [Group("slow", cheap), Group("ready", dear)] },
            _adSceneInfo = new() { Data = [new() { Id = "place" }] },
        }));
        AskMediation("place");
        run.Host.RunFor(1);
        Assert.Equal(!isHeldBack, IsCardUp);

        run.Host.RunFor(20);
        // Both kinds of case end alike: waiting is reported even when the advert appears at once,
        // and after the wait the ready group is shown and pays.
        Assert.Equal(["waiting", "paid"], _outcomes);

        static AdGroupData Group(string unit, int price) => new() { Units = [unit], Price = price };
        static AdUnitData Unit(string id, AdPlatform platform) => new() { Id = id, Platform = platform, Type = AdType.Video };
    }

    // Only cheap groups serve "quiet", and its one unit is never ready; "ready" has a unit that always is.
    [Fact]
    public void A_request_that_nothing_can_serve_at_once_ends_silently_and_the_next_is_served()
    {
        using var run = new ServiceRun(host => host.Set(new AdGroupController
        {
            _adUnitInfo = new()
            {
                Data = [Unit("never", AdPlatform.ClipAds), Unit("always", AdPlatform.VideoAds)],
            },
            _adGroupInfo = new() { Data = [Group("never", 0), Group("always", 1)] },
            _adSceneInfo = new() { Data = [new() { Id = "quiet" }, new() { Id = "ready", GroupType = 1 }] },
        }));
        // The scene's GroupType selects the groups, so "quiet" reaches only the unit that is never
        // ready. It gets no callback at all, not even waiting, and leaves just its Ask event.
        AskMediation("quiet");
        run.Host.RunFor(20);
        Assert.Empty(_outcomes);
        Assert.False(IsCardUp);
        Assert.Equal(["quiet: Ask @ 1"], run.Events("quiet"));

        AskMediation("ready");
        // No time is run before this check, so the card must open within the request, which also
        // shows that the silent one is no longer pending.
        Assert.True(IsCardUp);
        run.Host.RunFor(6);
        Assert.Equal(["paid"], _outcomes);

        static AdGroupData Group(string unit, int type) => new() { Units = [unit], Price = 10, GroupType = type };
        static AdUnitData Unit(string id, AdPlatform platform) => new() { Id = id, Platform = platform, Type = AdType.Video };
    }

    [Fact]
    public void The_pump_applies_withdrawals_before_registrations_and_lets_a_running_action_finish()
    {
        using var run = new ServiceRun();
        var runs = new List<string>();
        Action kept = () => runs.Add("kept");
        // Declared before it is assigned so that the lambda can capture the variable and withdraw
        // itself by the same reference.
        Action? once = null;
        once = () =>
        {
            runs.Add("once");
            AdTicker.Instance.RemoveAction(once);
        };

        // Both calls wait for the same pump. The withdrawal is applied first and finds nothing,
        // then the registration takes effect, so the action keeps running despite being removed
        // last.
        AdTicker.Instance.AddAction(kept);
        AdTicker.Instance.RemoveAction(kept);
        AdTicker.Instance.AddAction(once);
        run.Host.RunFor(0.35);

        Assert.Equal(1, runs.Count(name => name == "once"));
        Assert.True(runs.Count(name => name == "kept") >= 3);
    }

    [Fact]
    public void A_load_between_the_reward_and_the_close_does_not_take_the_reward_back()
    {
        var network = new ScriptedNetwork();
        using var run = new ServiceRun(host => host.Set<IMediaAdNetwork>(network));
        run.Host.RunFor(6);
        var shown = network.Ads[0];
        shown.Arrive();
        Ask("firepower");
        // Fails whichever advert was created last, so that a failed load is on record before the
        // reward is earned.
        network.Ads[^1].FailToLoad();

        shown.Earn();
        // A new load request arrives between the reward and the close. The reward already earned
        // must survive it, and the outcome has to be reported by the time Close returns.
        MediaAdsController.Instance.LoadAds(AdType.Video, "media_video", "media_rewarded");
        shown.Close();
        Assert.Equal(["paid"], _outcomes);
    }

    [Fact]
    public void An_advert_goes_stale_after_an_hour_and_is_loaded_again()
    {
        using var run = new ServiceRun();
        // At 3590 seconds the first load is still the only one; at 3650 a second has completed,
        // which brackets the one-hour life.
        run.Host.RunFor(3590);
        Assert.Single(run.Events("AdLoadComplete: media_rewarded"));
        run.Host.RunFor(60);
        Assert.Equal(2, run.Events("AdLoadComplete: media_rewarded").Count());
    }

    private void Ask(string place) => SDKGroup.Instance.ShowAd(
        place, () => _outcomes.Add("paid"), () => _outcomes.Add("failed"), () => _outcomes.Add("timed out"));

    private void AskMediation(string place) => AdGroupController.Instance.StartShow(
        place, () => _outcomes.Add("waiting"), paid => _outcomes.Add(paid ? "paid" : "failed"), () => _outcomes.Add("timed out"));

    /// <summary>
    /// Keeps each created advert in order, so a test can raise events on a particular one.
    /// </summary>
    private sealed class ScriptedNetwork : IMediaAdNetwork
    {
        public List<ScriptedAd> Ads { get; } = [];

        public void Initialize(string appId) { }

        public IMediaAd CreateRewardedAd(string placementId)
        {
            Ads.Add(new ScriptedAd());
            return Ads[^1];
        }
    }

    /// <summary>
    /// Load and Show do nothing, and progress comes only when a test calls Arrive, FailToLoad, Earn
    /// or Close. That fixes the order of events exactly, without simulated time.
    /// </summary>
    private sealed class ScriptedAd : IMediaAd
    {
        public event Action? Loaded, EarnedReward, Closed;
        public event Action<string>? FailedToLoad;
        /// <summary>
        /// The empty accessors satisfy the interface but drop the handlers, since these two events
        /// are not raised here.
        /// </summary>
        public event Action? Opening { add { } remove { } }
        public event Action? FailedToShow { add { } remove { } }

        public bool IsLoaded => true;

        public void Load() { }
        public void Show() { }
        public void Arrive() => Loaded?.Invoke();
        public void FailToLoad() => FailedToLoad?.Invoke("busy");
        public void Earn() => EarnedReward?.Invoke();
        public void Close() => Closed?.Invoke();
    }
}
