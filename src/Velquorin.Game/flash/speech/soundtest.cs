namespace Velquorin.Game;

/// <summary>A player for trying sounds: a press on its object plays the clips one after another, at an adjustable pitch.</summary>
sealed class soundtest(params Clip[] audioClips) : Component, IPointerReceiver
{
    Voice? source;

    /// <summary>The pitch.</summary>
    public float timeScale { get; set; } = 1;

    public void OnPress(Vector2 point) => StartRoutine(PlayAll());

    protected override void OnCreated() => Node.BlocksPointer = true;

    protected override void OnUpdate() => source?.Pitch = timeScale;

    Routine PlayAll()
    {
        foreach (var clip in audioClips)
        {
            source = clip.Play(pitch: timeScale);
            yield return Wait.Seconds(clip.Seconds);
        }
    }
}
