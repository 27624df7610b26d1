namespace Velquorin.Engine;

/// <summary>One transfer. Its outcome appears on the main thread, at the start of a tick.</summary>
public sealed class HttpCall : Wait
{
    readonly CancellationTokenSource abort = new();
    Http.Reply? reply;

    public bool Done => reply is not null;

    /// <summary>Why the transfer failed, an error status included; null when it did not.</summary>
    public string? Error => reply?.Error;

    /// <summary>The response code; 0 when none arrived.</summary>
    public int Status => reply?.Status ?? 0;

    public string Text => reply?.Text ?? "";

    /// <summary>How far a download has come.</summary>
    public long BytesReceived { get; internal set; }

    internal CancellationToken Aborted => abort.Token;

    public void Abort() => abort.Cancel();

    internal void Finish(Http.Reply outcome) => reply = outcome;

    internal override bool IsOver(RunningRoutine waiter) => Done;
}
