/*
 * Checks that HttpTool fetches the time as a routine and leaves the result in TimeHelper, with a
 * fake web client in place of the network.
 */
namespace Palisade.Game.Tests;

public sealed class WebTimeTests
{
    private sealed class FixedWeb(Func<Task<string>> answer) : IWebClient
    {
        public bool IsNetworkReachable => true;

        public Task<string> PostForm(string address, string body, CancellationToken cancel) => answer();

        public Task<string> Get(string address, CancellationToken cancel) => answer();
    }

    /// <summary>
    /// A bare component, needed only because a routine has to belong to one.
    /// </summary>
    private sealed class Owner : Component;

    [Theory]
    [InlineData("1700000000.25", true, 0)]
    [InlineData(null, false, 1)]
    public void The_web_time_is_read_off_the_loop_and_taken_on_it(string? answer, bool hasTime, int fails)
    {
        var failed = 0;
        // A null answer becomes a failed request.
        using var run = new ServiceRun(host => host.Set<IWebClient>(new FixedWeb(() =>
            answer is null ? Task.FromException<string>(new HttpRequestException("refused")) : Task.FromResult(answer))));
        var owner = new SceneObject("Clock").Add<Owner>();
        owner.StartRoutine(HttpTool.Instance.GetRequest("https://time.test", () => failed++));
        // CheckNetTime turns true after a failure too, so both cases end the wait.
        run.WaitUntil(() => TimeHelper.CheckNetTime);

        Assert.Equal((hasTime, fails), (TimeHelper.IsHaveNetTime, failed));
        // The quarter of a second in the answer is dropped.
        if (hasTime) Assert.Equal(DateTime.UnixEpoch.AddSeconds(1700000000), TimeHelper.NetTime);
    }
}
