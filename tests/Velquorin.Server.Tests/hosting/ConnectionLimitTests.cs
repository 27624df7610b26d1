using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Velquorin.Server.Tests;

public sealed class ConnectionLimitTests : IDisposable
{
    const string HalfRequest = "POST /kdw/app/admin/login HTTP/1.1\r\nHost: school\r\nContent-Length: 40\r\n";

    static readonly IPAddress OtherDevice = IPAddress.Parse("127.0.0.2");

    readonly List<Socket> flood = [];

    public void Dispose() => flood.ForEach(socket => socket.Dispose());

    [Theory]
    [InlineData(null, 10_000)]
    [InlineData(1_000_000, 10_000)]
    [InlineData(4096, 3072)]
    [InlineData(1024, 768)]
    [InlineData(100, 36)]
    [InlineData(20, 1)]
    public void ConnectionsLeaveAQuarterOfTheFreeDescriptorsSpare(int? freeDescriptors, int connections) =>
        Assert.Equal(connections, new ServerLimits().ConnectionsWithin(freeDescriptors));

    [Fact]
    public void ATallyRefusesBeyondEitherLimitAndTakesEachPlaceBackOnce()
    {
        var tally = new Tally<string>(overall: 3, perHolder: 2);
        var first = tally.TryTake("a");

        Assert.All([first, tally.TryTake("a"), tally.TryTake("b")], Assert.NotNull);
        Assert.All([tally.TryTake("a"), tally.TryTake("c")], Assert.Null);
        first!.Dispose();
        first.Dispose();
        Assert.Equal(2, tally.Held);
        Assert.NotNull(tally.TryTake("c"));
        Assert.Null(tally.TryTake("a"));
    }

    [Fact]
    public void TheLastPlacesAreKeptForHoldersWithFew()
    {
        var tally = new Tally<string>(overall: 16, perHolder: 10);
        var taken = Enumerable.Range(0, 10).Select(_ => tally.TryTake("flood")).Concat(Enumerable.Range(0, 4).Select(_ => tally.TryTake("more")));

        Assert.All(taken.ToList(), Assert.NotNull);
        Assert.Null(tally.TryTake("more"));
        Assert.All([tally.TryTake("device"), tally.TryTake("another")], Assert.NotNull);
        Assert.Null(tally.TryTake("one more"));
    }

    [Fact]
    public async Task AFloodOfHalfRequestsBeyondTheDescriptorsLeavesTheServerUpAndOpenToOtherAddresses()
    {
        using var folder = new TempFolder();
        TestSchool.CopyDemoTo(folder);
        // The flood's headers are given a minute, so that a slow machine's flood is still held when the rest is tried.
        using var server = await ServerProcess.Start(folder.Path, descriptors: 512, "--connections-per-address", "100", "--header-seconds", "60");

        for (var connection = 0; connection < 600; connection++)
            flood.Add(await Open(server.Address, IPAddress.Loopback, HalfRequest));
        var turnedAway = flood.Select(ClosedByServer).ToList();
        await WhenCount(turnedAway, 500);

        Assert.False(server.HasExited);
        Assert.Equal("200", (await new Client(server.Address) { From = OtherDevice }.LogIn("pupil")).Result);
        await Assert.ThrowsAsync<HttpRequestException>(() => new Client(server.Address).LogIn("pupil"));
        Assert.Equal(500, turnedAway.Count(closed => closed.IsCompleted));

        flood.ForEach(socket => socket.Dispose());
        Assert.Equal("200", (await Eventually(() => new Client(server.Address).LogIn("pupil"))).Result);
    }

    [Fact]
    public async Task TheListenerAcceptsNoMoreConnectionsThanItsLimitUntilOneIsDisposed()
    {
        var queue = new EndlessQueue();
        await using var listener = await new AcceptGate(queue, () => 2).BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var first = await listener.AcceptAsync();
        await listener.AcceptAsync();
        var third = listener.AcceptAsync().AsTask();

        queue.Close(first!);
        await Task.Delay(100);
        Assert.False(third.IsCompleted);
        await first!.DisposeAsync();
        await first.DisposeAsync();
        Assert.NotNull(await third.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.False(listener.AcceptAsync().IsCompleted);
        var afterUnbinding = listener.AcceptAsync().AsTask();
        await listener.UnbindAsync();
        Assert.Null(await afterUnbinding.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal(3, queue.Accepted);
    }

    [Fact]
    public async Task EveryWayThatAConnectionEndsGivesItsPlaceBack()
    {
        using var folder = new TempFolder();
        TestSchool.CopyDemoTo(folder);
        using var server = await ServerProcess.Start(folder.Path, descriptors: 256, "--connections-per-address", "10");
        const string Answered = "GET /nowhere HTTP/1.1\r\nHost: school\r\nConnection: close\r\n\r\n";

        // Many times the places that the descriptors leave: each round has some turned away, reset, closed and answered.
        for (var round = 0; round < 40; round++)
        {
            var sockets = new List<Socket>();
            for (var connection = 0; connection < 16; connection++)
                sockets.Add(await Open(server.Address, IPAddress.Loopback, connection % 4 == 0 ? Answered : HalfRequest));
            var turnedAway = sockets.Select(ClosedByServer).ToList();
            await WhenCount(turnedAway, 6);
            foreach (var (socket, index) in sockets.Select((socket, index) => (socket, index)))
            {
                if (index % 2 == 0)
                    socket.LingerState = new LingerOption(true, 0);
                socket.Dispose();
            }
        }

        Assert.False(server.HasExited);
        Assert.Equal("200", (await Eventually(() => new Client(server.Address).LogIn("pupil"))).Result);
    }

    [Fact]
    public void AnIPv6AddressCountsAsItsWholeNetwork()
    {
        (string From, string Counted)[] cases =
        [
            ("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::"), ("2001:db8:1:2::1", "2001:db8:1:2::"), ("::1", "::"),
            ("::ffff:192.0.2.7", "192.0.2.7"), ("192.0.2.7", "192.0.2.7"),
        ];

        Assert.All(cases, pair => Assert.Equal(IPAddress.Parse(pair.Counted), WebListener.NetworkOf(IPAddress.Parse(pair.From))));
        Assert.Equal(IPAddress.None, WebListener.NetworkOf(null));
    }

    [Fact]
    public void ANewcomerToAFullTallyTakesThePlaceThatHasWaitedLongest()
    {
        var tally = new Tally<string>(overall: 3, perHolder: 2);
        var givenUp = new List<string>();
        Tally<string>.Place Take(string holder) => tally.TryTake(holder, () => givenUp.Add(holder))!;
        var (a, b, c) = (Take("a"), Take("b"), Take("c"));
        a.StartWork();
        using var download = tally.TryTake("a");

        Take("d").StartWork();
        a.StartWaiting();
        c.StartWork();
        Take("e").StartWork();

        Assert.Equal(["b", "c", "a"], givenUp);
        Assert.Null(tally.TryTake("f", () => givenUp.Add("f")));
        b.Dispose();
        a.Dispose();
        Assert.Equal(3, tally.Held);
    }

    [Fact]
    public async Task IdleConnectionsFromManyAddressesMakeWayForADeviceThatComesToLogIn()
    {
        using var folder = new TempFolder();
        TestSchool.CopyDemoTo(folder);
        using var server = await ServerProcess.Start(folder.Path, "--connections", "60", "--header-seconds", "60");
        // Once before, elsewhere, so that the time below is the flood's and not the new process's.
        await new Client(server.Address) { From = IPAddress.Parse("127.0.0.3") }.LogIn("pupil");

        for (var connection = 0; connection < 90; connection++)
            flood.Add(await Open(server.Address, IPAddress.Parse($"127.0.1.{1 + connection % 30}"), ""));
        var closed = flood.Select(ClosedByServer).ToList();
        await WhenCount(closed, 30);
        var time = System.Diagnostics.Stopwatch.StartNew();
        var login = await new Client(server.Address) { From = OtherDevice }.LogIn("pupil");

        Assert.Equal("200", login.Result);
        // Without making way, the login would wait for the idle connections' header time of a minute; a busy machine may take seconds.
        Assert.InRange(time.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(20));
        Assert.Equal(31, closed.Count(task => task.IsCompleted));
    }

    [Fact]
    public async Task HeadersAndFormsThatArriveTooSlowlyEndTheirConnectionsButAWholeRequestKeepsItsOwn()
    {
        var second = TimeSpan.FromSeconds(1);
        await using var school = await TestSchool.Start(new ServerLimits { HeaderTime = second, BodyTime = second });
        var halfBody = "POST /kdw/app/admin/login HTTP/1.1\r\nHost: school\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + "Content-Length: 40\r\n\r\nacc=pupil&pwd=";

        flood.Add(await Open(school.Server.Address, IPAddress.Loopback, ""));
        flood.Add(await Open(school.Server.Address, IPAddress.Loopback, HalfRequest));
        flood.Add(await Open(school.Server.Address, IPAddress.Loopback, halfBody));

        const string question = "GET /nowhere HTTP/1.1\r\nHost: school\r\n\r\n";
        var keptAlive = await Open(school.Server.Address, IPAddress.Loopback, question);
        var (buffer, answers) = (new byte[4096], new List<string>());
        answers.Add(Encoding.ASCII.GetString(buffer, 0, await keptAlive.ReceiveAsync(buffer)));

        await WhenCount(flood.Select(ClosedByServer).ToList(), 3);
        await keptAlive.SendAsync(Encoding.ASCII.GetBytes(question));
        answers.Add(Encoding.ASCII.GetString(buffer, 0, await keptAlive.ReceiveAsync(buffer)));
        flood.Add(keptAlive);

        Assert.All(answers, answer => Assert.StartsWith("HTTP/1.1 404", answer));
    }

    [Fact]
    public async Task ALoginHoldsOnlyItsShareOfSockets()
    {
        await using var school = await TestSchool.Start(new ServerLimits { SocketsPerLogin = 2 }, new SampleFeature());
        var pupil = await school.As("pupil");
        var sockets = new[] { await pupil.Connect(SampleFeature.SocketPath), await pupil.Connect(SampleFeature.SocketPath) };

        var refused = await Assert.ThrowsAsync<WebSocketException>(() => pupil.Connect(SampleFeature.SocketPath));
        using var classmate = await (await school.As("senior")).Connect(SampleFeature.SocketPath);
        await sockets[0].CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        using var again = await Eventually(() => pupil.Connect(SampleFeature.SocketPath));

        Assert.Contains("429", refused.Message);
        Assert.Equal(WebSocketState.Open, again.State);
        Array.ForEach(sockets, socket => socket.Dispose());
    }

    [Fact]
    public async Task AFileBeingDownloadedCountsAsOneMoreConnection()
    {
        await using var school = await TestSchool.Start(new ServerLimits { ConnectionsPerAddress = 2 });
        await school.Admin("publish", "2.1", school.Folder.Write("package", "bytes"));
        var (address, device) = (school.Server.Address, IPAddress.Parse("127.0.0.7"));
        const string download = "GET /kdw/app/admin/package HTTP/1.1\r\nHost: school\r\nConnection: close\r\n\r\n";

        flood.Add(await Open(address, device, HalfRequest));
        var refused = await ReplyTo(await Open(address, device, download));
        flood.ForEach(socket => socket.Dispose());
        var sent = await Eventually(async () => await ReplyTo(await Open(address, device, download)) is var reply && reply.EndsWith("bytes")
            ? reply
            : throw new HttpRequestException(reply));

        Assert.StartsWith("HTTP/1.1 429", refused);
        Assert.StartsWith("HTTP/1.1 200", sent);
    }

    /// <summary>A transport with a connection always waiting, whose connections signal that they have closed when the test says.</summary>
    sealed class EndlessQueue : IConnectionListenerFactory, IConnectionListener
    {
        readonly Dictionary<string, CancellationTokenSource> open = [];

        public int Accepted { get; private set; }

        public EndPoint EndPoint { get; } = new IPEndPoint(IPAddress.Loopback, 0);

        public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken) => new(this);

        public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken)
        {
            var closed = new CancellationTokenSource();
            var connection = new DefaultConnectionContext { ConnectionClosed = closed.Token };
            open.Add(connection.ConnectionId, closed);
            Accepted++;
            return new(connection);
        }

        public void Close(ConnectionContext connection) => open[connection.ConnectionId].Cancel();

        public ValueTask UnbindAsync(CancellationToken cancellationToken) => ValueTask.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    static async Task<string> ReplyTo(Socket socket)
    {
        using (socket)
        {
            var (buffer, reply) = (new byte[4096], new StringBuilder());
            for (int length; (length = await socket.ReceiveAsync(buffer)) > 0;)
                reply.Append(Encoding.ASCII.GetString(buffer, 0, length));
            return $"{reply}";
        }
    }

    static async Task<Socket> Open(Uri server, IPAddress from, string text)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server.Host, server.Port);
        await socket.SendAsync(Encoding.ASCII.GetBytes(text));
        return socket;
    }

    /// <summary>Completes when the server has closed the connection, whether or not it answered first.</summary>
    static async Task ClosedByServer(Socket socket)
    {
        var buffer = new byte[1024];
        try
        {
            while (await socket.ReceiveAsync(buffer) > 0)
            {
            }
        }
        catch (Exception fault) when (fault is SocketException or ObjectDisposedException)
        {
            // Reset, or closed by the test itself.
        }
    }

    /// <summary>
    /// Fails after a minute rather than hang the run. Those that are yet to complete are taken before they are counted, so that one that
    /// completes in between is awaited rather than missed.
    /// </summary>
    static async Task WhenCount(IReadOnlyCollection<Task> tasks, int count)
    {
        for (List<Task> waiting; (waiting = [.. tasks.Where(task => !task.IsCompleted)]).Count > tasks.Count - count;)
            await Task.WhenAny(waiting).WaitAsync(TimeSpan.FromMinutes(1));
    }

    /// <summary>Tries again while the server has yet to notice that a connection has closed.</summary>
    static async Task<T> Eventually<T>(Func<Task<T>> attempt)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await attempt();
            }
            catch (Exception fault) when (fault is HttpRequestException or WebSocketException && tries < 50)
            {
                await Task.Delay(100);
            }
        }
    }
}
