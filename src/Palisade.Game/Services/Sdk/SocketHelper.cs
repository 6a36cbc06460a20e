/*
 * Holds one UDP socket at a time, with a background loop that receives for it. Connect closes the
 * previous socket and starts the loop, and SendMsg then sets the callbacks and sends. Connect has
 * to come first, because its Close clears the callbacks. The loop posts its news to the host and
 * does not run the callbacks itself.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace Palisade.Game;

/// <summary>A client for short UDP exchanges. It receives in the background and calls back on the main thread.</summary>
public sealed class SocketHelper : Singleton<SocketHelper>, IDisposable
{
    private const int TimeOutMilliseconds = 10000;
    private const int DatagramBytes = 48;

    [SuppressMessage("Reliability", "CA2213", Justification = "The host that made the helper outlives it and is not its to end.")]
    private readonly Host _host = Host.Current;
    private Socket? _socketSend;
    private Action? _errAct;
    private Action<byte[]>? _successAct;

    public void Connect(string ip, int port, Action? errAct)
    {
        Close();
        try
        {
            var socket = _socketSend = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.SendTimeout = socket.ReceiveTimeout = TimeOutMilliseconds;
            // For UDP this only fixes the peer and sends nothing, so success does not show that a
            // server is there.
            socket.Connect(ip, port);
            LogTool.Log("连接成功!");
            _host.RunInBackground(() => Receive(socket), received => received.GetAwaiter().GetResult());
        }
        catch (Exception error) when (error is SocketException or ArgumentException or NotSupportedException)
        {
            errAct?.Invoke();
        }
    }

    public void SendMsg(byte[] msgData, Action? errAct, Action<byte[]>? successAct)
    {
        _errAct = errAct;
        _successAct = successAct;
        // A missing socket is turned into a SocketException, so it ends in Fail like a failed
        // send.
        try
        {
            (_socketSend ?? throw new SocketException((int)SocketError.NotConnected)).Send(msgData);
        }
        catch (SocketException error)
        {
            Fail(error);
        }
    }

    public void Close()
    {
        _socketSend?.Dispose();
        _socketSend = null;
        _errAct = null;
        _successAct = null;
    }

    public void Dispose() => Close();

    private void Receive(Socket socket)
    {
        while (true)
        {
            // A new buffer for each datagram, since the posted callback reads it while the loop
            // may already be receiving again. A shorter datagram leaves zeros at the end.
            var buffer = new byte[DatagramBytes];
            try
            {
                if (socket.Receive(buffer) == 0) break;
                Report(() => _successAct?.Invoke(buffer));
            }
            catch (SocketException error)
            {
                // Ten seconds without a datagram also end here as a time-out; the error is
                // reported and the loop goes on.
                Report(() => Fail(error));
            }
            catch (ObjectDisposedException)
            {
                // Close has disposed of the socket, which is how the loop is stopped from outside.
                return;
            }
        }

        Report(() => _errAct?.Invoke());

        void Report(Action news) => _host.Post(() =>
        {
            // Tested when the news is run, not when it is posted, so late news of a closed or
            // replaced socket cannot reach the callbacks of a newer exchange.
            if (socket == _socketSend) news();
        });
    }

    private void Fail(SocketException error)
    {
        LogTool.Log(error.Message);
        _errAct?.Invoke();
    }
}
