/*
 * The runner's choices are static and outlive a test, so the constructor sets them all again
 * before each one. A test may then change them, calls Open to load the scene, and plays through
 * Screen.
 */
namespace Velquorin.Game.Tests;

/// <summary>Opens the runner with the choices of a fresh application.</summary>
public abstract class RunnerFixture : ShellTest
{
    protected RunnerFixture()
    {
        Rng.Seed(3);
        server.SetCaps(0);
        Players.Teacher();
        GameController.setGameEnd();
        gameEndStatus.ReTakePar = PlayerMove.Mulquick = PlayerMove.Divquick = false;
        compute_con.StartInGame = true;
        (compute_con.pluslevel, compute_con.runTextCount, compute_con.mullevel, compute_con.divlevel) = (1, 2, 0, 0);
        (compute_con.longRunlevel, compute_con.longRunCount, PlayerMove.speed, enemyRun.runSpeed) = (1, 20, 13, 8);
    }

    /// <summary>
    /// Looked up at each use, so that it follows the scene loaded last.
    /// </summary>
    private protected static compute_con Screen => Scenes.Find<compute_con>()!;

    public override void Dispose()
    {
        gameEndStatus.ReTakePar = false;
        base.Dispose();
    }

    protected static void Open(int? mode = null)
    {
        studentData.AllGuideRun();
        Scenes.Load(SceneIndex.Runner);
        Loop.Tick();
        if (mode is { } started)
            Screen.gamestart(started);
    }

    /// <summary>
    /// Sends one key press per character. The value must have no minus sign, and an empty string
    /// presses nothing.
    /// </summary>
    protected static void Type(object digits)
    {
        foreach (var digit in $"{digits}")
            Screen.inputAnswer(digit - '0');
    }

    protected static void AnswerSum()
    {
        Ticks.Until(() => Screen.ansewerIng);
        Type(Screen.runCon.getLongque().Sum());
        Screen.answerEnter();
    }
}
