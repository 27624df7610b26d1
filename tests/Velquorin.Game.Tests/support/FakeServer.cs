using System.Text.Json;

namespace Velquorin.Game.Tests;

/// <summary>Answers web calls with scripted replies on a fresh frame loop, and keeps what was posted.</summary>
sealed class FakeServer : IDisposable
{
    public const string Accepted = """{"result":"200"}""";

    readonly Dictionary<string, string?> replies = [];

    public FakeServer()
    {
        Loop.Reset();
        Http.Responder = (url, form) =>
        {
            Posts.Add((url, form));
            return replies.GetValueOrDefault(url[(url.LastIndexOf('/') + 1)..]);
        };
    }

    public List<(string Url, Form Form)> Posts { get; } = [];

    /// <summary>The reply of an endpoint, by the last word of its path; null is a transfer error.</summary>
    public string? this[string endpoint]
    {
        set => replies[endpoint] = value;
    }

    /// <summary>Gives all four tracks the same cap.</summary>
    public void SetCaps(int cap) => this["getStuMaxLevel"] = JsonSerializer.Serialize(
        new { result = "200", data = new { maxWorksLevel = cap, maxMultiLevel = cap, maxDivisLevel = cap, maxHeartLevel = cap } });

    /// <summary>Runs a call to its end and returns its outcome.</summary>
    public static string Run(Routine call)
    {
        var running = Scenes.Canvas.Attach(new Caller()).StartRoutine(call);
        Loop.Advance(1);
        Assert.True(running.Ended);
        return netCon.returnMessage();
    }

    public void Dispose()
    {
        Http.Responder = null;
        Network.ForcedReachability = null;
        Loop.Reset();
    }

    sealed class Caller : Component;
}
