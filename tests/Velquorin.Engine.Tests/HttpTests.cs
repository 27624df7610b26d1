/*
 * Runs the HTTP client against a real socket on the loopback address, with the port picked by the
 * system. Answer plays the server for one connection on a background task and returns the raw
 * request, so tests can check the bytes sent as well as the outcome. The outcome is read after a
 * tick, because replies reach the caller there.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velquorin.Engine.Tests;

public sealed class HttpTests : EngineTest, IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly TimeSpan usualTimeout = Http.Timeout;

    public HttpTests()
    {
        listener.Start();
        Network.UseServer(new Uri($"http://{listener.LocalEndpoint}"));
        Network.Token = () => "secret";
    }

    public void Dispose()
    {
        listener.Dispose();
        // The timeout is static, so a test that shortens it would otherwise slow or fail the ones
        // after it.
        Http.Timeout = usualTimeout;
    }

    [Fact]
    public async Task AFormGoesWithTheTokenAndTheReplyArrivesInATick()
    {
        var request = Task.Run(() => Answer("200 OK", "登录成功", until: "page=2"));
        var call = Http.Post("/kdw/app/x", new Form { { "name", "a&b" }, { "page", 2 } });

        // Gives the reply time to come in, yet the call must stay undone until a tick delivers it.
        MainThread.Hold(usualTimeout);
        Assert.False(call.Done);
        Tick();

        Assert.Equal((null, "登录成功"), (call.Error, call.Text));
        Assert.Matches(@"(?s)^POST /kdw/app/x .*Authorization: Bearer secret.*name=a%26b&page=2$", await request);
    }

    [Fact]
    public async Task AnotherHostGetsNoTokenAndAnErrorStatusIsAFailure()
    {
        // Moves the game server elsewhere, so the listener now counts as a foreign host and must
        // not see the token.
        Network.UseServer(new Uri("http://127.0.0.1:1"));
        var request = Task.Run(() => Answer("404 Not Found", "{\"result\":\"200\"}", until: "\r\n\r\n"));
        var call = Http.Get($"http://{listener.LocalEndpoint}/package");
        Tick();

        Assert.Equal((404, "", true), (call.Status, call.Text, call.Error is not null));
        Assert.DoesNotContain("secret", await request);
    }

    [Fact]
    public void ASilentServerEndsInAnError()
    {
        // Nobody accepts this connection, so no reply comes and the timeout alone can end the
        // call.
        Http.Timeout = TimeSpan.FromMilliseconds(100);
        var call = Http.Get("/kdw/app/x");
        MainThread.Hold(usualTimeout);
        Tick();
        Assert.NotNull(call.Error);
    }

    /// <summary>
    /// The request must end with the given text, or reading goes on until the client closes: a form
    /// ends with its last field, a GET with the blank line.
    /// </summary>
    string Answer(string status, string body, string until)
    {
        using var client = listener.AcceptSocket();
        var (request, buffer) = ("", new byte[4096]);
        while (!request.EndsWith(until, StringComparison.Ordinal) && client.Receive(buffer) is > 0 and var count)
            request += Encoding.UTF8.GetString(buffer, 0, count);
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close";
        client.Send(Encoding.UTF8.GetBytes($"{head}\r\n\r\n{body}"));
        return request;
    }
}
