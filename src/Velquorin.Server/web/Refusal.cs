namespace Velquorin.Server;

/// <summary>Ends a call with a result other than "200". Thrown inside a write, it undoes that write.</summary>
sealed class Refusal(string result, string message) : Exception(message)
{
    public Reply Reply => new(result, Message);

    public static Refusal Malformed(string field) => new(ResultCode.Malformed, $"missing or malformed: {field}");

    public static Refusal Forbidden() => new(ResultCode.Forbidden, "not allowed");

    public static Refusal StaleToken() => new(ResultCode.StaleToken, "this login has ended");
}
