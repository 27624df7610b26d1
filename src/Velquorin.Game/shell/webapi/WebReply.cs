namespace Velquorin.Game;

/// <summary>The server's answer to one call. After a failed transfer its body is absent and every member reads as empty.</summary>
/// <param name="Body">The whole JSON reply.</param>
/// <param name="TransferError">Why no reply arrived; null when one did.</param>
readonly record struct WebReply(Json Body, string? TransferError)
{
    public const string Accepted = "200";
    public const string StaleToken = "201";
    public const string Malformed = "400";
    public const string Forbidden = "403";

    public string Result => Body["result"].Text;

    public string Message => Body["msg"].Text;

    public Json Data => Body["data"];

    public bool Succeeded => Result == Accepted;
}
