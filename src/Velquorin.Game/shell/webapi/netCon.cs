using System.Text.RegularExpressions;

namespace Velquorin.Game;

/// <summary>
/// The client of the school's web API: the login state and one routine per endpoint, each feature's in its own folder.
/// A caller waits for the routine and then reads <see cref="returnMessage"/>, or the <see cref="WebCall.Outcome"/> of the call itself.
/// </summary>
static partial class netCon
{
    const int Region = 1;

    /// <summary>The base address of each region; the engine completes a bare path with the configured server.</summary>
    public static readonly string[] netAddress = ["/kdw", "/kdw", "/kdw"];

    /// <summary>The <see cref="Outcome"/> of the call that finished last.</summary>
    static string longMessage = "";

    /// <summary>The form of the latest post.</summary>
    public static Form? DataNet { get; private set; }

    /// <summary>The last reply said that the account has since logged in elsewhere.</summary>
    public static bool TokenRefused { get; private set; }

    /// <inheritdoc cref="longMessage"/>
    public static string returnMessage() => longMessage;

    internal static void Settle(string outcome) => longMessage = outcome;

    public static int getRoadType() => Region;

    /// <summary>Has nothing to change: there is one server.</summary>
    public static void changenetRaod(int _Roadtype)
    {
    }

    /// <summary>The local time as the server stores it, such as "2019-03-07 09:05:03".</summary>
    public static string GetNowTime() => $"{WallClock.Now:yyyy-MM-dd HH:mm:ss}";

    /// <summary>The usual call: result "200" is <see cref="Outcome.Success"/>, any other <see cref="Outcome.NetworkError"/>.</summary>
    /// <param name="path">The endpoint, such as "/app/works/getHis".</param>
    /// <param name="form">The fields to post; null makes a plain GET.</param>
    /// <param name="onSuccess">Takes what it needs from a successful reply.</param>
    /// <param name="onTransferError">The outcome when no reply arrives.</param>
    static WebCall Request(string path, Form? form, Action<WebReply>? onSuccess = null, string onTransferError = Outcome.NetworkError) =>
        Call(path, form, reply =>
        {
            if (!reply.Succeeded)
                return reply.TransferError is null ? Outcome.NetworkError : onTransferError;
            onSuccess?.Invoke(reply);
            return Outcome.Success;
        });

    /// <summary>
    /// The outcome of sending a result that the device kept: <see cref="Outcome.NotSaved"/> when the server refuses it for good, so that the
    /// device gives it up, and <see cref="Outcome.NetworkError"/> when it may take it later.
    /// </summary>
    static string JudgeKeptSave(WebReply reply) => reply switch
    {
        { Succeeded: true } => Outcome.Success,
        { TransferError: null, Result: WebReply.Malformed or WebReply.Forbidden } => Outcome.NotSaved,
        _ => Outcome.NetworkError,
    };

    /// <summary>Posts a form, or gets the path when there is none, and leaves the outcome that <paramref name="judge"/> returns.</summary>
    static WebCall Call(string path, Form? form, Func<WebReply, string> judge) => new(call => Exchange(call, path, form, judge));

    static Routine Exchange(WebCall call, string path, Form? form, Func<WebReply, string> judge)
    {
        longMessage = "";
        DataNet = form ?? DataNet;
        var address = netAddress[Region] + path;
        var transfer = form is null ? Http.Get(address) : Http.Post(address, form);
        yield return transfer;
        if (Log.Verbose)
            Log.Debug(transfer.Error is null ? $"{path} {WithoutSecrets(transfer.Text)}" : $"{Outcome.NetworkError}：{transfer.Error}");
        var reply = new WebReply(Json.Parse(transfer.Text), transfer.Error);
        TokenRefused = reply.Result == WebReply.StaleToken;
        call.Settle(judge(reply));
    }

    static string WithoutSecrets(string reply) => SecretValue().Replace(reply, "$1\"\"");

    [GeneratedRegex("""("(?:pwd|password|token|deviceToken)"\s*:\s*)(?:"(?:\\.|[^"\\])*"?|[^,}\]]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretValue();
}
