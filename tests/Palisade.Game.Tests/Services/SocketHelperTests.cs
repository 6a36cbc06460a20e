/*
 * Exchanges one datagram each way between the shared SocketHelper and a UDP peer on the loopback
 * address, to show that the answer is delivered on the thread that advances the host.
 */
using System.Net;
using System.Net.Sockets;

namespace Palisade.Game.Tests;

public sealed class SocketHelperTests
{
    [Fact]
    public void A_reply_is_received_in_the_background_and_answered_on_the_loop()
    {
        using var peer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)peer.Client.LocalEndPoint!).Port;
        using var run = new ServiceRun();
        var loop = Environment.CurrentManagedThreadId;
        var answers = new List<(byte First, int Thread)>();
        var errors = 0;

        var socket = SocketHelper.sharedInstance;
        socket.Connect("127.0.0.1", port, () => errors++);
        socket.SendMsg([7], () => errors++, data => answers.Add((data[0], Environment.CurrentManagedThreadId)));
        // Receive overwrites this with the sender's address, to which the reply then goes.
        var from = new IPEndPoint(IPAddress.Any, 0);
        Assert.Equal([7], peer.Receive(ref from));
        var reply = new byte[48];
        reply[0] = 9;
        peer.Send(reply, from);
        // The answer arrives only while this thread advances the host, which is why its thread
        // must equal loop.
        run.WaitUntil(() => answers.Count > 0);
        socket.Close();

        Assert.Equal([(9, loop)], answers);
        Assert.Equal(0, errors);
    }
}
