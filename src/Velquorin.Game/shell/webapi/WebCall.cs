using System.Collections;

namespace Velquorin.Game;

/// <summary>
/// One web call to wait for. It keeps the outcome that it ended with, so that a caller can judge it whenever it likes,
/// however many other calls have ended since; <see cref="netCon.returnMessage"/> is only the outcome of the latest.
/// </summary>
sealed class WebCall : Routine
{
    readonly Routine steps;

    /// <param name="run">The call's steps, which end by handing their outcome to <see cref="Settle"/>.</param>
    public WebCall(Func<WebCall, Routine> run) => steps = run(this);

    /// <summary>The <see cref="Game.Outcome"/> that the call ended with; empty while it runs.</summary>
    public string Outcome { get; private set; } = "";

    public bool Succeeded => Outcome == Game.Outcome.Success;

    /// <summary>Ends the call with an outcome, which also becomes the latest shared one.</summary>
    public void Settle(string outcome) => netCon.Settle(Outcome = outcome);

    public IEnumerator<Wait> GetEnumerator() => steps.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
