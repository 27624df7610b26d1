using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The <c>result</c> codes that all routes share. They travel in the JSON; the HTTP status is 200 for all of them.</summary>
static class ResultCode
{
    public const string Ok = "200";

    /// <summary>The token is no longer the account's: it has logged in elsewhere, or out.</summary>
    public const string StaleToken = "201";

    public const string Malformed = "400";
    public const string NotLoggedIn = "401";
    public const string Forbidden = "403";
    public const string NotFound = "404";
    public const string TooLarge = "413";
    public const string Throttled = "429";
    public const string Fault = "500";
}

/// <summary>A JSON answer: <c>result</c>, <c>msg</c> and whatever the route adds.</summary>
sealed class Reply(string result, string message)
{
    readonly JsonObject body = new() { ["result"] = result, ["msg"] = message };

    public static Reply Ok() => new(ResultCode.Ok, "OK");

    public static Reply Ok(JsonNode? data) => Ok().With("data", data);

    public Reply With(string member, JsonNode? value)
    {
        body[member] = value;
        return this;
    }

    public override string ToString() => body.ToJsonString();
}
