/*
 * Sends GET and form POST requests through one shared method, which builds a handler and a client
 * for each call and disposes of both afterwards. No cookies or connections therefore pass from one
 * request to the next.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Palisade.Platform;

/// <summary>Web requests over <see cref="HttpClient"/>, one connection each.</summary>
/// <param name="trust">Whom to trust in place of the system's certificate authorities.</param>
public sealed class HttpWebClient(X509ChainPolicy? trust = null) : IWebClient
{
    /// <summary>
    /// The limit is 65,536 bytes; a longer body makes SendAsync throw HttpRequestException, because
    /// it buffers the whole reply before it returns.
    /// </summary>
    public const int MaxReplyBytes = 64 * 1024;

    private const string FormType = "application/x-www-form-urlencoded";

    /// <summary>
    /// True when some network interface is up, which does not promise that a given host answers.
    /// </summary>
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public Task<string> PostForm(string address, string body, CancellationToken cancel) =>
        Send(HttpMethod.Post, address, new StringContent(body, new MediaTypeHeaderValue(FormType)), cancel);

    public Task<string> Get(string address, CancellationToken cancel) => Send(HttpMethod.Get, address, null, cancel);

    private async Task<string> Send(HttpMethod method, string address, HttpContent? body, CancellationToken cancel)
    {
        // A redirect would carry the form, keys included, to a host that nobody chose.
        using var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            AllowAutoRedirect = false,
            SslOptions = { CertificateChainPolicy = trust },
        };
        using var client = new HttpClient(handler, disposeHandler: false) { MaxResponseContentBufferSize = MaxReplyBytes };
        // Disposing of the request also disposes of the body that PostForm made.
        using var request = new HttpRequestMessage(method, address) { Content = body, Headers = { ConnectionClose = true } };
        using var reply = await client.SendAsync(request, cancel);
        // Other success codes fail too: a 204 throws, as does a 302, with the status in the
        // exception.
        if (reply.StatusCode != HttpStatusCode.OK)
            throw new HttpRequestException("The request was refused.", null, reply.StatusCode);

        return Encoding.UTF8.GetString(await reply.Content.ReadAsByteArrayAsync(cancel));
    }
}
