/*
 * Checks the game's dates, durations, stopwatch and network time against a clock that moves only
 * when a test moves it. The constructor starts the host on that clock, and TimeHelper, TimerTool
 * and NTPHelper then take their time from it. The stopwatch test advances the host with Run.RunFor
 * instead, and the network test answers the game from a small server on the local machine.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Palisade.Game.Tests;

public sealed class TimeTests : HostFixture
{
    /// <summary>
    /// Half an hour before midnight in UTC is 01:30 on 1 March in this zone, so a mix-up of the two
    /// shows in the date.
    /// </summary>
    private readonly ManualWallClock _wall = new()
    {
        Now = new DateTimeOffset(2025, 2, 28, 23, 30, 0, TimeSpan.Zero),
        Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East"),
    };

    public TimeTests() => Start("", options => options with { WallClock = _wall });

    [Fact]
    public void The_calendar_day_is_that_of_the_last_check()
    {
        // Before the first check ClintNow gives a fixed early date. After it, ClintNow gives the
        // UTC day, 28 February, and keeps it although the clock has passed midnight.
        Assert.Equal((20120101, 20250301), (TimeHelper.ClintNow(), TimeHelper.ClintNowWithCheckout()));
        TimerTool.Instance.CheckOutNetTime();
        _wall.Advance(3600);
        Assert.Equal(20250228, TimeHelper.ClintNow());
        // Both ends are counted: 27 and 28 February and 1 March make 3. A start of 0 gives 1.
        Assert.Equal((3, 1), (TimeHelper.DaysOfInterval(20250301, 20250227), TimeHelper.DaysOfInterval(20250301, 0)));
    }

    [Theory]
    [InlineData(120, 0)]
    [InlineData(-120, -120)]
    public void The_offset_only_puts_the_clock_back(int offset, int shift)
    {
        TimeHelper.NetTimeOffset = offset;
        Assert.Equal(_wall.Now.ToUnixTimeSeconds() + shift, TimeHelper.ClientNowSeconds());
    }

    /// <summary>
    /// The eight-hour countdown shows 28800 - 28795 = 5 seconds, and the two-hour one is long past
    /// at 9000 and shows zero. In the last case the 30 odd seconds are dropped and the space after
    /// the hours remains.
    /// </summary>
    [Fact]
    public void Durations_are_padded_and_countdowns_stop_at_zero() => Assert.Equal(
        ["01:02:05", "62:05", "1h 2m", "00:00:05", "00:00:00", "00:00", "2h "],
        [
            TimeHelper.SencondToHoursAll(3725), TimeHelper.SencondToMins(3725), TimeHelper.SencondToHours(3725),
            TimeHelper.SencondToEightHours(28795), TimeHelper.SencondToNHours(9000, 2), TimeHelper.SencondToMins(-3),
            TimeHelper.SencondToHours3(7230),
        ]);

    [Fact]
    public void A_stopwatch_leaves_out_its_pauses()
    {
        TimeCountTool.StartCount("level");
        Run.RunFor(1);
        TimeCountTool.PauseCount("level");
        Run.RunFor(5);
        TimeCountTool.ResumeCount("level");
        Run.RunFor(2);
        TimeCountTool.PauseCount("level");
        Assert.Equal(3, TimeCountTool.GetCountTime("level"), 0.05);
    }

    [Fact]
    public async Task The_network_time_follows_the_servers_stamp()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // Network time counts seconds from 1900. The stamp is ten minutes ahead of the game's
        // clock, so the result can come only from the server.
        var seconds = (uint)(_wall.Now.AddMinutes(10) - new DateTimeOffset(1900, 1, 1, 0, 0, 0, TimeSpan.Zero)).TotalSeconds;
        var answering = Task.Run(() =>
        {
            IPEndPoint? client = null;
            var packet = server.Receive(ref client);
            // The time at which a server sends its answer stands at byte 40 of the packet, highest
            // byte first.
            BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), seconds);
            server.Send(packet, client);
        });

        NTPHelper.Instance.Synchronize("127.0.0.1", Assert.IsType<IPEndPoint>(server.Client.LocalEndPoint).Port);
        // The game is read on its own thread, before the await, after which the test may go on on another.
        var now = NTPHelper.Instance.Now;
        await answering;
        // 23:30 plus ten minutes is 23:40 in UTC, and two hours more in the game's zone.
        Assert.Equal(new DateTime(2025, 3, 1, 1, 40, 0), now);
    }
}
