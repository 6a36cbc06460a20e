/*
 * Checks ResourcesHelper.DownLoad against a small HTTP server on the local machine, with a
 * temporary folder as the data folder. Answer serves one scripted reply per connection on a
 * background task, while Download advances the host until the callback comes. The scripted replies
 * must match the requests that reach the server, or the final await would not end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Palisade.Game.Tests;

public sealed class DownloadTests : HostFixture
{
    [Fact]
    public async Task Only_a_successful_reply_is_cached_and_only_inside_the_cache_folder()
    {
        var folder = Directory.CreateTempSubdirectory();
        // Port 0 lets the system pick a free port, so the address can be read only after Start.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var url = $"http://{server.LocalEndpoint}/picture.png";
        var answering = Task.Run(() => Answer(server, "404 Not Found", "200 OK"));
        Start("", options => options with { DataFolder = folder.FullName });

        // This id is refused without using up a reply: the 404 is left for the next call and the
        // 200 for the one after.
        Assert.Null(Download(url, "../../escape"));
        Assert.Single(Run.Log.TakeProblems());
        Assert.Null(Download(url, "hero"));
        Assert.Empty(folder.GetFiles("*", SearchOption.AllDirectories));

        Assert.Equal("body", Download(url, "hero"));
        // A host under .invalid does not resolve, so the body can only come from the copy stored
        // under the id "hero"; the address plays no part in finding it.
        Assert.Equal("body", Download("http://unreachable.invalid/other.png", "hero"));
        await answering;
        folder.Delete(recursive: true);
    }

    private static void Answer(TcpListener server, params string[] statuses)
    {
        foreach (var status in statuses)
        {
            using var client = server.AcceptTcpClient();
            using var request = new StreamReader(client.GetStream());
            while (request.ReadLine() is { Length: > 0 }) continue;
            // Sent only once the blank line that ends the request headers has been read. The
            // length of 4 matches "body".
            client.Client.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 4\r\n\r\nbody"));
        }
    }

    private string? Download(string url, string id)
    {
        var answers = new List<DownloadedTexture?>();
        ResourcesHelper.DownLoad(TimerTool.Instance, url, id, (DownloadedTexture? texture) => answers.Add(texture));
        // The host is advanced until the callback has run, for at most 30 seconds. Assert.Single
        // then fails on no answer as well as on a second one.
        SpinWait.SpinUntil(() =>
        {
            Run.Advance();
            return answers.Count > 0;
        }, TimeSpan.FromSeconds(30));
        return Assert.Single(answers) is { } answer ? Encoding.ASCII.GetString(answer.Bytes) : null;
    }
}
