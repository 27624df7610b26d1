/*
 * Turns a state set from outside into a clip and a footstep loop. Each update reads State afresh
 * and asks for its clip again, so the methods that start clips must bear being called every frame.
 * Setting State therefore takes effect at the next update.
 */
namespace Velquorin.Game;

enum PlayerState
{
    /// <summary>
    /// Being zero, this is the state a new PlayerAnimation starts in.
    /// </summary>
    Idle,
    Running,
    MoveLeft,
    MoveRight,
    Jumping,
    Sliding,
    Death,
}

/// <summary>Plays the clip of a <see cref="PlayerState"/> on a figure that has one for each, with footsteps while it runs.</summary>
sealed class PlayerAnimation(Puppet figure) : Component
{
    const string FirstIdle = "Idle_1";
    const string SecondIdle = "Idle_2";
    const string Dying = "death";

    Voice? footsteps;

    public PlayerState State { get; set; }

    public void PlayIdle()
    {
        // The two idle clips take turns: when Idle_1 ends Idle_2 follows, then Idle_1 again; any
        // other clip is cut short for Idle_1.
        if (!figure.IsPlaying || figure.State is not (FirstIdle or SecondIdle))
            Play(figure.State == FirstIdle ? SecondIdle : FirstIdle);
    }

    public void PlayRunning() => Play(Act.Run);

    public void PlayLeft() => Play("left", speed: 2);

    public void PlayRight() => Play("right");

    public void PlayJump() => Play(Act.Jump);

    public void PlaySlide() => Play(Act.Slide, speed: 1.5f);

    public void PlayDeath()
    {
        // Checks the name alone, since Play would start the ended clip over.
        if (figure.State != Dying)
            Play(Dying);
    }

    protected override void OnUpdate()
    {
        Action play = State switch
        {
            PlayerState.Running => PlayRunning,
            PlayerState.MoveLeft => PlayLeft,
            PlayerState.MoveRight => PlayRight,
            PlayerState.Jumping => PlayJump,
            PlayerState.Sliding => PlaySlide,
            PlayerState.Death => PlayDeath,
            _ => PlayIdle,
        };
        play();
        if (State is not (PlayerState.Running or PlayerState.MoveLeft or PlayerState.MoveRight))
            footsteps?.Stop();
        else if (footsteps is not { Playing: true })
            footsteps = RunnerSounds.Steps.Loop();
    }

    protected override void OnDisabled() => footsteps?.Stop();

    void Play(string clip, float speed = 1)
    {
        if (figure.IsPlaying && figure.State == clip)
            return;
        // Set for each clip, or the 2 of "left" would carry over.
        figure.Speed = speed;
        figure.Play(clip);
    }
}
