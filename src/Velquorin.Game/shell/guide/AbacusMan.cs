/*
 * Switches its node's puppet between idling and talking for a set time.
 */
namespace Velquorin.Game;

/// <summary>The mascot who tells the guides.</summary>
sealed class AbacusMan : Component
{
    const float FadeSeconds = 0.1f;

    public void TalkAni(float seconds)
    {
        // Drops an earlier talk's pending return to idle, which would cut this one short.
        CancelCalls();
        Play("talk");
        CallAfter(seconds, () => Play("idle"));
    }

    protected override void OnEnabled() => Play("idle");

    void Play(string state) => Node.Get<Puppet>()!.Play(state, FadeSeconds);
}
