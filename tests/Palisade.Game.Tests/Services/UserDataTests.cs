/*
 * Checks the requests to the user-data service from the game's calls down to the bytes that a
 * LoopbackServer receives. Start builds a ServiceRun whose settings and web client point at that
 * server, and Post sends a single request whose result lands in _outcomes. Replies come from other
 * threads, so tests use WaitUntil, which holds game time still, and then RunFor to move time-outs
 * on by a known amount.
 */
namespace Palisade.Game.Tests;

public sealed class UserDataTests : IDisposable
{
    /// <summary>
    /// The plus, ampersand and at sign would change the meaning of a form if they were not escaped.
    /// </summary>
    private const string Account = "ann+b&c@example.org";

    private readonly LoopbackServer _server = new();
    private readonly List<string> _outcomes = [];

    public void Dispose() => _server.Dispose();

    [Fact]
    public void All_six_interfaces_reach_the_service_and_nothing_private_is_logged()
    {
        using var run = Start(account: Account);
        // Called before the login is done. The expected list has updateIsEvaluation once, from the
        // last post, so this call must send nothing.
        OribelAnalysis.AddRate();
        run.WaitUntil(() => run.Log.Contains("OribelAnalysis login"));
        // Forty days in seconds, which shows up as lastloginDays=40.
        run.Clock.Advance(40 * 86400);

        Action[] posts =
        [
            () => OribelAnalysis.NewPlayer(Account), OribelAnalysis.AddVideoWatchTime, OribelAnalysis.AddVideoClickTime,
            OribelAnalysis.AddPayTimes, OribelAnalysis.AddRate,
        ];
        // Each post waits for a new log line before the next one starts; without that the requests
        // could arrive in another order than names.
        foreach (var post in posts)
        {
            var logged = run.Log.Count;
            post();
            run.WaitUntil(() => run.Log.Count > logged);
        }

        string[] names =
            ["login", "setBaseData", "updateAdInitiativeNum", "updateClickNum", "updateCostNum", "updateIsEvaluation"];
        var (key, value) = (SdkIds.OribelAnalysisAndroidKey, SdkIds.OribelAnalysisAndroidKeyValue);
        // The account in its escaped form: + becomes %2B, & becomes %26 and @ becomes %40.
        var form = $"key={key}&keyvalue={value}&account=ann%2Bb%26c%40example.org&type=2";
        const string baseData = "&accountType=1&regionEquipment=&languagesEquipment=English&gpsEquipment=&lastloginDays=40";
        Assert.Equal(
            names.Select(name => (
                $"POST /user_data_server/{name}.json HTTP/1.1",
                "application/x-www-form-urlencoded",
                name == "setBaseData" ? form + baseData : form)),
            _server.Requests);
        // Searching for the domain alone finds the account whether or not its name part is
        // escaped.
        Assert.DoesNotContain(run.Log.Concat(run.Journal), line => new[] { key, value, "example.org" }.Any(line.Contains));
    }

    [Theory]
    [InlineData(403, """{"resultCode":1,"data":{}}""", 0)]
    [InlineData(200, """{"resultCode":0,"data":{}}""", 0)]
    [InlineData(200, """{"resultCode":1,"data":7}""", 0)]
    [InlineData(200, """{"resultCode":1""", 0)]
    [InlineData(200, "[]", 0)]
    [InlineData(200, """{"resultCode":1,"data":{}}""", HttpWebClient.MaxReplyBytes)]
    public void A_refusal_or_a_malformed_reply_is_one_error_and_no_time_out(int status, string body, int padding)
    {
        // Spaces after the end leave the JSON valid, so the padded case can be refused only for
        // its size.
        _server.Reply = _ => (status, body + new string(' ', padding));
        using var run = Start();
        Post("login");
        run.WaitUntil(() => _outcomes.Count > 0);
        // Runs past the three-second time-out, so that a second error from it would show in
        // _outcomes.
        run.Host.RunFor(5);

        Assert.Equal(["login failed"], _outcomes);
        Assert.DoesNotContain(run.Log, line => line.StartsWith("OnTimeOut", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stalled_reply_times_out_after_three_seconds_whatever_other_requests_do()
    {
        // Only the interface called "stall" gets the unfinished reply; the two logins beside it
        // are answered normally.
        _server.Reply = name => name == "stall" ? (null, "{") : LoopbackServer.Success(name);
        using var run = Start();
        foreach (var name in new[] { "stall", "login", "login" }) Post(name);
        // All three requests have arrived and both logins are done, yet no game time has passed
        // since the posts.
        run.WaitUntil(() => _outcomes.Count == 2 && _server.Requests.Count == 3);
        // 2.7 seconds is short of the limit of three, and the 0.5 added below makes 3.2, just past
        // it.
        run.Host.RunFor(2.7);
        Assert.Equal(["login done", "login done"], _outcomes);

        run.Host.RunFor(0.5);
        Assert.Equal("stall failed", _outcomes[^1]);
        // A single time-out line shows that the two finished logins left no timer running.
        Assert.Single(run.Log, line => line.StartsWith("OnTimeOut", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_sent_to_a_server_that_is_not_trusted()
    {
        // Made without Start, so the client is not given the server's certificate as a root and
        // the handshake fails before any request is read.
        using var run = new ServiceRun();
        Post("login");
        run.WaitUntil(() => _outcomes.Count > 0);

        Assert.Equal(["login failed"], _outcomes);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void With_the_shipped_settings_the_web_is_never_asked()
    {
        // Asking for a service that the run lacks is an error, which fails the test.
        using var run = new ServiceRun(host =>
        {
            host.Set<IWebClient>(null);
            // With an account in place, the lack of one cannot be the reason that nothing is sent.
            SaveData.SetSecretString("OribelAnalysisAccount", Account);
        });
        OribelAnalysis.NewPlayer(Account);
        SDKGroup.Instance.ShowAd("firepower", () => _outcomes.Add("paid"));
        // Gives the advert time to pay out and a delayed request time to show itself.
        run.Host.RunFor(40);

        Assert.Equal(["paid"], _outcomes);
    }

    /// <summary>
    /// The callback runs before SDKGroup is added, so the client and the account are in place when
    /// the services start.
    /// </summary>
    private ServiceRun Start(string account = "") => new(
        host =>
        {
            host.Set<IWebClient>(new HttpWebClient(_server.Trust));
            SaveData.SetSecretString("OribelAnalysisAccount", account);
        },
        "UserDataHost=127.0.0.1",
        $"UserDataPort={_server.Port}");

    private void Post(string name) => HttpTool.Instance.Post(
        $"https://127.0.0.1:{_server.Port}", name, "a=b",
        _ => _outcomes.Add($"{name} failed"), _ => _outcomes.Add($"{name} done"));
}
