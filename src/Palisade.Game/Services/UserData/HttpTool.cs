/*
 * Makes two kinds of request, both run in the background through the host. Post sets the reply
 * against a tick that counts ticker runs, and whichever comes first ends the request through End.
 * Its state is held in locals, so requests can overlap without sharing any. GetRequest is a
 * routine that waits for its reply and writes the outcome to TimeHelper.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Palisade.Game;

/// <summary>Posts forms to the user-data service. Each request ends in exactly one of its own two callbacks.</summary>
public sealed class HttpTool
{
    /// <summary>
    /// Counted in runs of the ticker, not in seconds: the 30th run without a reply gives up.
    /// </summary>
    private const int TimeOutPumpRuns = 30;
    private const int WebTimeSeconds = 5;
    private const string WebTimeEvent = "TIME_SERVER_URL";

    public static HttpTool Instance => Host.Current.Get<HttpTool>();

    private static IWebClient Web => Host.Current.Require<IWebClient>();

    /// <param name="successAction">Is given the JSON text of the reply's data.</param>
    [SuppressMessage("Reliability", "CA2000", Justification = "The request's cancellation is disposed of when its reply is back.")]
    public void Post(string url, string postName, string param, Action<string>? errorAction, Action<string>? successAction)
    {
        var address = $"{url}/{postName}.json";
        var web = Web;
        var abort = new CancellationTokenSource();
        var pumpRuns = 0;
        var hasEnded = false;

        AdTicker.Instance.AddAction(Tick);
        // A failed transfer, a cancellation and JSON that ReadData cannot read all leave the task
        // unsuccessful, so they reach End as null.
        Host.Current.RunInBackground(
            async () => ReadData(await web.PostForm(address, param, abort.Token)),
            reply =>
            {
                // Disposed of here and not on time-out, because the cancelled request may still be
                // using the token.
                abort.Dispose();
                End(reply.IsCompletedSuccessfully ? reply.Result : null);
            });

        // The tick withdraws itself: the pump would miss a withdrawal that came before its first run.
        void Tick()
        {
            // Testing hasEnded first also keeps Cancel away from a source that the reply has
            // already disposed of.
            if (!hasEnded && ++pumpRuns >= TimeOutPumpRuns)
            {
                LogTool.Log("OnTimeOut " + address);
                abort.Cancel();
                End(null);
            }

            if (hasEnded) AdTicker.Instance.RemoveAction(Tick);
        }

        void End(string? data)
        {
            if (hasEnded) return;

            // Set before the callbacks run, so that the cancelled request's late reply, or a
            // callback that throws, cannot bring a second ending.
            hasEnded = true;
            if (data is not null)
            {
                successAction?.Invoke(data);
                return;
            }

            LogTool.Log("HttpError " + address);
            // A time-out, a failed transfer and a refused reply all give the same empty text; only
            // the OnTimeOut line in the log sets the first apart.
            errorAction?.Invoke("");
        }
    }

    /// <summary>A routine that takes the network time from a web service that answers with seconds since 1970.</summary>
    public IEnumerator<Wait> GetRequest(string url, Action? fail)
    {
        var web = Web;
        if (!web.IsNetworkReachable)
        {
            TimerTool.Instance.RepeatCount = 0;
            EndTimeCheck(hasTime: false, "fail", "fail");
            yield break;
        }

        using var timeOut = new CancellationTokenSource(TimeSpan.FromSeconds(WebTimeSeconds));
        Task<string>? reply = null;
        Host.Current.RunInBackground(() => web.Get(url, timeOut.Token), answered => reply = answered);
        // Needs no limit of its own: after five seconds the token cancels the request, and a
        // cancelled request also comes back as a reply.
        yield return Wait.Until(() => reply is not null);

        // Takes in every unsuccessful request, so a refused connection is logged as a time-out
        // too.
        if (reply is not { IsCompletedSuccessfully: true } answer)
        {
            fail?.Invoke();
            EndTimeCheck(hasTime: false, "time out", "timeout");
        }
        else if (long.TryParse(answer.Result.Split('.')[0], CultureInfo.InvariantCulture, out var seconds))
        {
            // The reply was cut at its first dot before parsing, so "1234.56" counts as 1234
            // seconds.
            TimeHelper.NetTime = DateTime.UnixEpoch.AddSeconds(seconds);
            // Positive when the client's clock is behind: 1000 from the service against 990 here
            // gives 10.
            TimeHelper.NetTimeOffset = seconds - TimeHelper.ClientNowSeconds_1();
            TimerTool.Instance.RepeatCount = 0;
            EndTimeCheck(hasTime: true, "success", "success");
        }
    }

    /// <summary>The data of a reply that reports success; none for any other.</summary>
    private static string? ReadData(string text)
    {
        using var reply = JsonDocument.Parse(text);
        // Compared as text, so the number 1 and the string "1" both pass. A missing property
        // throws, which Post treats as a failed request.
        if (reply.RootElement.GetProperty("resultCode").ToString() != "1") return null;

        // Data that is an array, a string or null gives null, and so an error in spite of the
        // success code. GetRawText makes a string that outlives the disposed document.
        return reply.RootElement.GetProperty("data") is { ValueKind: JsonValueKind.Object } data ? data.GetRawText() : null;
    }

    /// <summary>
    /// CheckNetTime is set after a failure as well, so it says that the check is over;
    /// IsHaveNetTime says whether it brought a time.
    /// </summary>
    private static void EndTimeCheck(bool hasTime, string logged, string label)
    {
        TimeHelper.CheckNetTime = true;
        TimeHelper.IsHaveNetTime = hasTime;
        LogTool.Log($"{WebTimeEvent} {logged}");
        TrackEvent.Event(WebTimeEvent, label);
    }
}
