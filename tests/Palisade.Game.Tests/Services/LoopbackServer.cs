/*
 * Plays the server end of an HTTPS exchange on the loopback address, one request per connection.
 * The constructor starts an accept loop that hands each client to Serve without awaiting it, so
 * connections are served side by side. Serve records the request in Requests, then asks Reply what
 * to send back. A test reaches it through Port and gives its client Trust, without which the
 * handshake fails. Dispose cancels the token on which both the accept loop and an unfinished reply
 * wait.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Palisade.Game.Tests;

/// <summary>An HTTPS server on this machine, with a certificate of its own making, that plays the user-data service.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of tests that run together do not
    /// collide; Port reads the choice back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate = MakeCertificate();
    private readonly CancellationTokenSource _stopping = new();

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(await _listener.AcceptTcpClientAsync(_stopping.Token));
        });
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>
    /// The certificate is self-signed and so its own root. Trusting it here leaves the machine's
    /// certificate store untouched.
    /// </summary>
    public X509ChainPolicy Trust => new()
    {
        TrustMode = X509ChainTrustMode.CustomRootTrust,
        CustomTrustStore = { _certificate },
        RevocationMode = X509RevocationMode.NoCheck,
    };

    public ConcurrentQueue<(string Line, string ContentType, string Body)> Requests { get; } = [];

    /// <summary>The reply to an interface. With no status the body is begun and never finished.</summary>
    public Func<string, (int? Status, string Body)> Reply { get; set; } = Success;

    public static (int?, string) Success(string name) => (200, $$$"""{"resultCode":1,"data":{"interfaceName":"{{{name}}}"}}""");

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Dispose();
        _certificate.Dispose();
        _stopping.Dispose();
    }

    private async Task Serve(TcpClient client)
    {
        await using var tls = new SslStream(client.GetStream());
        using var connection = client;
        await tls.AuthenticateAsServerAsync(_certificate);

        using var reader = new StreamReader(tls);
        if (await reader.ReadLineAsync() is not { } line) return;

        // Stops at the first line that does not split into exactly two parts, which is the empty
        // line after the headers.
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())?.Split(": ") is [var name, var value]) headers[name] = value;
        var body = new char[int.Parse(headers["Content-Length"], CultureInfo.InvariantCulture)];
        await reader.ReadBlockAsync(body);
        // Queued before the reply is written, so a client that has its answer finds its request
        // here.
        Requests.Enqueue((line, headers["Content-Type"], new string(body)));

        // "POST /user_data_server/login.json HTTP/1.1" gives "login".
        var (status, text) = Reply(Path.GetFileNameWithoutExtension(line.Split(' ')[1]));
        // Promising one character more than is sent keeps the client waiting for the rest.
        var length = status is null ? text.Length + 1 : text.Length;
        await tls.WriteAsync(StringHelper.ToUtf8($"HTTP/1.1 {status ?? 200} Reply\r\nContent-Length: {length}\r\n\r\n{text}"));
        // Returning would close the connection and turn the stall into a broken reply, so it is
        // held open until Dispose.
        if (status is null) await Task.Delay(Timeout.Infinite, _stopping.Token);
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=loopback", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Clients connect by address, so the certificate must name the address itself.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Not every system can serve with a key that was never exported.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }
}
