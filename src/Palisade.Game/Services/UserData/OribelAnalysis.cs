/*
 * Reports the player's account and a few counters to a web service as form posts. Init must run
 * first, because it builds the shared key fields and the server address that Post needs; without
 * an address Post does nothing. An account comes from NewPlayer, directly or through SocialLogin,
 * and is stored, so later runs log in with it. The counters stay closed until SuccessComplete sees
 * the reply to a login or registration.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Palisade.Game;

/// <summary>The client of the maker's user-data service. It sends nothing unless the settings name a host.</summary>
public static class OribelAnalysis
{
    private const string LoginInterface = "login";
    private const string BaseDataInterface = "setBaseData";

    private static State Own => Host.Current.Get<State>();

    public static void Init()
    {
        // Both the key fields and the address must be set before Login below, since Post reads
        // them.
        Own._param = Form(("key", SdkIds.OribelAnalysisAndroidKey), ("keyvalue", SdkIds.OribelAnalysisAndroidKeyValue));
        Own._server = ServerAddress(Host.Current.Settings);
        // Written only when no value exists, so the day count in NewPlayer keeps running from the
        // first start.
        if (!Own.FirstTime.Exists) Own.FirstTime.Value = TimeTool.GetTodayTime();
        Login();
    }

    /// <summary>
    /// Looks at stored values only, so it can be true before the server has answered; Count checks
    /// _isLogin for that.
    /// </summary>
    public static bool IsLogin() => Own._account.Value.Length > 0 || Own.SocialLoggedIn.Value == "1";

    public static void Login()
    {
        if (Own._account.Value.Length > 0) Post(LoginInterface);
    }

    /// <summary>Logs in to the social network and registers the e-mail address found there.</summary>
    /// <param name="comAct">Runs first, whatever the outcome.</param>
    public static void SocialLogin(Action successAct, Action? comAct = null)
    {
        var social = Host.Current.Require<ISocialNetwork>();
        social.LogIn(["public_profile", "email"], () =>
        {
            // Runs before the login check, so a caller can end its waiting state after a refusal
            // too.
            comAct?.Invoke();
            if (!social.IsLoggedIn)
            {
                WindowService.sharedInstance.ShowTips(TableService.sharedInstance.LanguageTable.GetString("10256"));
                return;
            }

            successAct();
            Own.SocialLoggedIn.Value = "1";
            // The e-mail address arrives in a later callback. If it is missing or empty, the
            // player counts as logged in but no account is registered.
            social.Query("me?fields=email", answer =>
            {
                if (answer.GetValueOrDefault("email") is { Length: > 0 } email) NewPlayer(email);
            });
        });
    }

    public static void NewPlayer(string account)
    {
        // Both times are in milliseconds: a difference of 259,200,000 gives 3 days. Without a
        // stored first time it is 0.
        var days = Own.FirstTime.Exists ? (TimeTool.GetTime() - Own.FirstTime.Value) / TimeSpan.MillisecondsPerDay : 0;
        var language = Host.Current.Device.Language;
        // Set before the post, because Post reads the account from here.
        Own._account.Value = account;
        // The region is the first two-letter part after the language: "en-US" gives "US",
        // "zh-Hans-CN" skips "Hans" and gives "CN", and plain "en" gives an empty text.
        Post(
            BaseDataInterface,
            ("accountType", "1"),
            ("regionEquipment", language.Split('-', '_', '.').Skip(1).FirstOrDefault(part => part.Length == 2) ?? ""),
            ("languagesEquipment", DeviceLanguages.Of(language).ToString()),
            ("gpsEquipment", ""),
            ("lastloginDays", days.ToString(CultureInfo.InvariantCulture)));
    }

    public static void AddVideoWatchTime() => Count("updateAdInitiativeNum");

    public static void AddVideoClickTime() => Count("updateClickNum");

    public static void AddPayTimes() => Count("updateCostNum");

    public static void AddRate() => Count("updateIsEvaluation");

    public static void SuccessComplete(string data)
    {
        using var reply = JsonDocument.Parse(data);
        // A reply without the name is logged but opens nothing.
        var name = reply.RootElement.TryGetProperty("interfaceName", out var named) ? named.ToString() : "";
        LogTool.Log("OribelAnalysis " + name);
        if (name is LoginInterface or BaseDataInterface) Own._isLogin = true;
    }

    /// <summary>Has nothing to do: a lost count is not worth a retry, and the failure is already in the log.</summary>
    public static void ErrorComplete(string text)
    {
    }

    private static void Count(string postName)
    {
        // Counts raised before the login reply are dropped, not queued.
        if (Own._account.Value.Length > 0 && Own._isLogin) Post(postName);
    }

    private static void Post(string postName, params (string Name, string Value)[] extra)
    {
        if (Own._server is not { } server) return;

        var fields = Form([("account", Own._account.Value), ("type", Own._type.Value), .. extra]);
        HttpTool.Instance.Post(server, postName, $"{Own._param}&{fields}", ErrorComplete, SuccessComplete);
    }

    /// <summary>
    /// Only values are encoded, so an "&amp;" or "=" inside one cannot split the form: "a@b" is
    /// sent as "a%40b". Names must be plain already.
    /// </summary>
    private static string Form(params (string Name, string Value)[] fields) =>
        string.Join('&', fields.Select(field => $"{field.Name}={WebUtility.UrlEncode(field.Value)}"));

    private static string? ServerAddress(Settings settings)
    {
        // An empty setting turns the client off silently; text that is no bare host name, such as
        // one with a scheme, also logs a warning.
        var host = settings.Text("UserDataHost");
        if (Uri.CheckHostName(host) != UriHostNameType.Unknown)
            return new UriBuilder(Uri.UriSchemeHttps, host, settings.Int("UserDataPort"), "/user_data_server").ToString();

        if (host.Length > 0) LogTool.Warn("UserDataHost is not a host name; the user-data client stays off.");
        return null;
    }

    private sealed class State
    {
        public readonly Stored<string> _account = StoredKey.SecretText("OribelAnalysisAccount");
        public readonly Stored<string> _type = StoredKey.SecretText("OribelAnalysisAccountType", "2");
        public string _param = "";
        public string? _server;
        /// <summary>
        /// Kept in memory only, so each new State needs a fresh reply before it counts.
        /// </summary>
        public bool _isLogin;

        public Stored<long> FirstTime { get; } = SaveData.Number<long>("OribelAnalysisFirstTime");

        public Stored<string> SocialLoggedIn { get; } = StoredKey.SecretText("SocialLoggedIn");
    }
}
