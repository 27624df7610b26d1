/*
 * Exercises DatagramHost over the loopback address, with both ends in one process. Join opens a
 * second host and starts a connection without waiting for it, and Next takes one event at a time
 * from whichever host it is given, so a test reads joins, messages and closings in the order in
 * which that host reports them. The server's numbers tell its clients apart, while a client knows
 * its server as 1.
 */
using System.Net;
using static Velquorin.Engine.DatagramEvent;

namespace Velquorin.Engine.Tests;

public class DatagramTests
{
    [Fact]
    public void ConnectionsTakeTheLowestFreeIdUpToTheLimit()
    {
        using var server = DatagramHost.Open(maxConnections: 2)!;
        using var first = Join(server);
        Assert.Equal(new Connected(1), Next(server));
        using var second = Join(server);
        Assert.Equal(new Connected(2), Next(server));

        // With both places taken, only the refused host hears of it. The server must report
        // nothing, or its next event below would not be the first client's leaving.
        using var refused = Join(server);
        Assert.Equal(new Disconnected(1, Lost: false), Next(refused));

        Assert.Equal(new Connected(1), Next(first));
        first.Disconnect(1);
        Assert.Equal(new Disconnected(1, Lost: false), Next(server));
        using var third = Join(server);
        Assert.Equal(new Connected(1), Next(server));
    }

    [Fact]
    public void MessagesKeepTheirChannelAndOrderAndEmptyOrOverlongOnesAreDropped()
    {
        using var server = DatagramHost.Open(maxConnections: 1)!;
        using var client = Join(server);
        Assert.Equal((new Connected(1), new Connected(1)), (Next(server), Next(client)));

        client.Send(1, DatagramChannel.Reliable, new byte[DatagramHost.LongestMessage + 1]);
        client.Send(7, DatagramChannel.Reliable, [99]);
        // The first number read must be 0, so neither the overlong message nor the one to the
        // unknown connection 7 may arrive, and no empty message may come between the numbers.
        for (byte i = 0; i < 100; i++)
        {
            client.Send(1, DatagramChannel.Reliable, []);
            client.Send(1, DatagramChannel.Reliable, [i]);
        }
        Assert.Equal(Enumerable.Range(0, 100), Enumerable.Range(0, 100).Select(_ => (int)((Received)Next(server)).Message.Single()));

        server.Send(1, DatagramChannel.Unreliable, [5]);
        Assert.True(Next(client) is Received(1, DatagramChannel.Unreliable, [5]));
        Assert.Equal((0, true), (client.RoundTrip(7), client.RoundTrip(1) is >= 0 and < 1));
    }

    [Fact]
    public void APortOpensOnceAndCountsAsALinkUntilItIsClosed()
    {
        var before = MainThread.OpenLinks;
        var host = DatagramHost.Open()!;
        Assert.Null(DatagramHost.Open(host.Port));
        Assert.Equal(before + 1, MainThread.OpenLinks);

        host.Dispose();
        // A second Dispose must not lower the count again, to one below where it began.
        host.Dispose();
        Assert.Equal(before, MainThread.OpenLinks);
    }

    static DatagramHost Join(DatagramHost server)
    {
        var client = DatagramHost.Open()!;
        client.Connect(IPAddress.Loopback, server.Port);
        return client;
    }

    static DatagramEvent Next(DatagramHost host)
    {
        DatagramEvent? happening = null;
        Assert.True(SpinWait.SpinUntil(() => host.TryReceive(out happening), TimeSpan.FromSeconds(30)));
        return happening!;
    }
}
