/*
 * Fans the game's events out to analytics, attribution and the social network. Event and level
 * calls wrap their work in a lambda for Send, which drops it until Init has set the flag and
 * otherwise gives it to Report, where an exception is logged and swallowed. Within one lambda the
 * services are called in order, so a failure in one skips those after it. The flag and the stored
 * counters live in a State object taken from the current host, not in static fields.
 */
using System.Globalization;

namespace Palisade.Game;

/// <summary>Records what the player does with every tracking service. Events before <see cref="Init"/> are dropped.</summary>
public static partial class TrackEvent
{
    private static State Own => Host.Current.Get<State>();

    private static IAnalytics Analytics => Host.Current.Require<IAnalytics>();

    private static IAttribution Attribution => Host.Current.Require<IAttribution>();

    private static ISocialNetwork Social => Host.Current.Require<ISocialNetwork>();

    /// <summary>Today's number, counting the player's first day as 1.</summary>
    private static string Day => TimeHelper
        .DaysOfInterval(TimeHelper.ClintNowWithCheckout(), LocalStoreService.sharedInstance.PlayerData.FirstLoginTime)
        .ToString(CultureInfo.InvariantCulture);

    public static void Init()
    {
        var diagnostics = Host.Current.Require<IDiagnostics>();
        // Set ahead of TrackGameIn below, whose StartInGame event Send would otherwise drop.
        Own._isInit = true;
        Social.Initialize();
        diagnostics.StartCrashReports(SdkIds.CrashReportAppId);
        Analytics.Start(SdkIds.AnalyticsAppKey, "GooglePlay");
        OribelAnalysis.Init();
        Attribution.SetDeveloperKey(SdkIds.AttributionDevKey);
        // The answer comes through a callback that only logs, so a bad status does not stop the
        // tracking.
        Host.Current.Guard(() => diagnostics.CheckDependencies(status =>
        {
            if (status != IDiagnostics.Available) LogTool.Error("The services' dependencies are not available: " + status);
        }));
        TrackGameIn(0);
        // Run from the ticker and not just once, so that a day which turns during play is counted
        // too; NextDay keeps the repeated calls from counting a day twice.
        AdTicker.Instance.AddAction(LoginDays);
    }

    public static void Event(string eventName) => Send(() =>
    {
        Attribute(eventName, "");
        Analytics.Event(eventName, Day);
        SocialEvent(eventName, []);
    });

    /// <summary>
    /// Analytics gets the day added to the label unless ignoreTimeSuf is set: "shop" on day 3 is
    /// sent as "shop @ 3". Attribution and the social network get the bare label.
    /// </summary>
    public static void Event(string eventName, string eventLabel, bool ignoreTimeSuf = false) => Send(() =>
    {
        Attribute(eventName, eventLabel);
        Analytics.Event(eventName, ignoreTimeSuf ? eventLabel : $"{eventLabel} @ {Day}");
        SocialEvent(eventName, new() { [ISocialNetwork.DescriptionParameter] = eventLabel });
    });

    /// <summary>
    /// Here the label is the key and the day its value, with num sent beside them; the social
    /// network is not told.
    /// </summary>
    public static void Event(string eventName, string eventLabel, float num) => Send(() =>
    {
        Attribute(eventName, eventLabel);
        Analytics.Event(eventName, new Dictionary<string, string> { [eventLabel] = Day }, num);
    });

    public static void SoldierGetEvent(int level) => Send(() =>
    {
        Attribution.Event($"SoldiersGet_{level}");
        Analytics.Event($"SoldiersGet_{level}", Day);
    });

    public static void StartLevel(string levelId) => Send(() => Analytics.StartLevel(levelId));

    public static void FailLevel(string levelId) => Send(() => Analytics.FailLevel(levelId));

    public static void FinishLevel(string levelId) => Send(() =>
    {
        Analytics.FinishLevel(levelId);
        SocialEvent(ISocialNetwork.LevelAchievedEvent, new() { [ISocialNetwork.LevelParameter] = levelId });
        // Comes last because int.Parse throws on an id that is not a whole number; Report then
        // logs it, with the two calls above already made.
        ThroughStage(int.Parse(levelId, CultureInfo.InvariantCulture));
    });

    public static void PageStart(string name) => Report(() => Analytics.PageBegin(name));

    public static void PageEnd(string name) => Report(() => Analytics.PageEnd(name));

    /// <summary>
    /// A video or page sends two events, its own one labelled with the unit and then the general
    /// AdRequire; other types send only the general one.
    /// </summary>
    public static void AdRequireTrack(AdType type, string unitId)
    {
        if (type is AdType.Video or AdType.Page) Event(type == AdType.Video ? "VideoAdsRequire" : "PageAdsRequire", unitId);
        Event("AdRequire");
    }

    /// <summary>
    /// A video sends VideoAdsShow, Daily_Video and AdShow; a page sends PageAdsShow and AdShow;
    /// other types send AdShow alone.
    /// </summary>
    public static void AdShowTrack(AdType type, string id)
    {
        if (type is AdType.Video or AdType.Page) Event(type == AdType.Video ? "VideoAdsShow" : "PageAdsShow");
        if (type == AdType.Video) Event("Daily_Video");
        Event("AdShow");
    }

    /// <summary>Records a purchase made with money.</summary>
    public static void Pay(string productId, float price) => Send(() =>
    {
        Analytics.Pay(productId, price);
        // A product without a token skips the revenue report, but the purchase is still counted
        // below.
        if (GetAttributionToken(productId, "") is { Length: > 0 } token) Attribution.Revenue(token, price);
        OribelAnalysis.AddPayTimes();
    });

    /// <summary>Records how many purchases the player has made so far.</summary>
    public static void TopUpTimes(int times) => Event(nameof(TopUpTimes), times.ToString(CultureInfo.InvariantCulture));

    /// <summary>Records the screen from which a purchase was made.</summary>
    public static void TopUpLocation(string location) => Event(nameof(TopUpLocation), location);

    /// <summary>The attribution service's code for an event or a store product; empty for most.</summary>
    public static string GetAttributionToken(string? name, string label) => (name, label) switch
    {
        ("SoldiersGet_10", _) => "h3nv7c",
        ("SoldiersGet_15", _) => "tbw4qe",
        ("SoldiersGet_20", _) => "v5qmuk",
        ("offline_revenue", "Show") => "zl5ruf",
        ("airdrop_bonus", "Show") => "w2ejkd",
        ("free_to_upgrade", "Show") => "b6tqln",
        ("firepower", "Show") => "n2jbls",
        ("recruiting_soldier", "Show") => "c4rhwy",
        ("lucky_spin", "Show") => "s0tneb",
        _ => ProductToken(name),
    };

    /// <summary>
    /// Reads the setting as pairs, so in "a=x|b=y" product b gives y. An entry that does not split
    /// into exactly two parts is passed over, the first match wins, and no match gives an empty
    /// text, which callers take as no token.
    /// </summary>
    private static string ProductToken(string? productId) => Host.Current.Settings.Text("ProductTokens")
        .Split('|')
        .Select(entry => entry.Split('='))
        .FirstOrDefault(pair => pair.Length == 2 && pair[0] == productId)?[1] ?? "";

    private static void Attribute(string name, string label)
    {
        if (GetAttributionToken(name, label) is { Length: > 0 } token) Attribution.Event(token);
    }

    /// <summary>
    /// Events that come before the social network reports itself initialised are dropped, not
    /// queued.
    /// </summary>
    private static void SocialEvent(string name, Dictionary<string, object> parameters)
    {
        if (Social.IsInitialized) Social.LogEvent(name, parameters);
    }

    private static void Send(Action send)
    {
        if (Own._isInit) Report(send);
    }

    /// <summary>A tracking service that fails is logged, and the game goes on as if it had not been asked.</summary>
    private static void Report(Action send)
    {
        try
        {
            send();
        }
        catch (Exception error)
        {
            LogTool.Error($"Tracking failed: {error.Message}");
        }
    }

    private sealed class State
    {
        public bool _isInit;
        public double _startInGameTime;

        public Stored<int> LoginDays { get; } = SaveData.Number<int>("Login_Days");

        /// <summary>
        /// In milliseconds, on the scale of TimeTool.GetTime. LoginDays does nothing until the
        /// clock has passed this value, then moves it on to the next turn of the day.
        /// </summary>
        public Stored<long> NextDay { get; } = SaveData.Number<long>("Next_Event_Time");
    }
}
