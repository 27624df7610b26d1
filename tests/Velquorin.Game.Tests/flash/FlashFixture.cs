/*
 * Sets up the flash screen for the tests derived from it and offers the steps of a game. A test
 * picks a player and settings, calls Open, then Start, and then Type or Answer, which run the loop
 * until the keypad accepts input. The settings are static and outlive a screen, so they are reset
 * both before and after each test.
 */
namespace Velquorin.Game.Tests;

/// <summary>The real flash screen on fresh settings, with a scripted server and a voice.</summary>
public abstract class FlashFixture : IDisposable
{
    protected FlashFixture()
    {
        Application.Discover();
        Rng.Seed(1);
        Server["sendRanksScore"] = FakeServer.Accepted;
        Server.SetCaps(100);
        Players.Teacher();
        ResetSettings();
    }

    internal FakeServer Server { get; } = new();

    internal FakeVoice Voice { get; } = new();

    /// <summary>
    /// Looked up anew on each use, so it follows a reload; it is null until a flash scene has been
    /// opened.
    /// </summary>
    internal static flashcon Screen => Scenes.Find<flashcon>()!;

    internal static gameEndStatus? Results => Scenes.Find<gameEndStatus>();

    public void Dispose()
    {
        Server.Dispose();
        Voice.Dispose();
        ResetSettings();
        GC.SuppressFinalize(this);
    }

    /// <summary>A pupil who has finished all three courses.</summary>
    protected static void Graduate() =>
        Players.Pupil((RecordSlot.LevelOf(Track.Plus), 81), (RecordSlot.LevelOf(Track.Mul), 14), (RecordSlot.LevelOf(Track.Div), 22));

    protected static void Open(int scene = SceneIndex.Flash)
    {
        Scenes.Load(scene);
        Loop.Advance(0.1);
    }

    /// <summary>Starts a game whose first questions are the given ones.</summary>
    protected static void Start(int operation, params long[][] questions)
    {
        // gameStart fills the list itself, so the given questions go in front afterwards and the
        // generated ones follow them.
        Screen.gameStart(operation);
        Screen.questionslist.InsertRange(0, questions);
    }

    /// <summary>Waits for the keypad and types on it.</summary>
    protected static void Type(object digits)
    {
        // Accepts a number or a string of plain digits; 42 is typed as 4 and 2. An empty string
        // types nothing but still waits.
        Ticks.Until(() => Screen.Phase == FlashPhase.Answering);
        foreach (var digit in $"{digits}")
            Screen.inputAnswer(digit - '0');
    }

    protected static void Answer(object digits)
    {
        Type(digits);
        Screen.answerEnter();
    }

    internal List<Form> Posted(string endpoint) => [.. Server.Posts.Where(post => post.Url.EndsWith(endpoint)).Select(post => post.Form)];

    static void ResetSettings()
    {
        (flashcon.GameMode, flashcon.QuickMode, flashcon.StartInGame, flashcon.HeighSetMode) = (flashcon.FlashMode, 0, true, false);
        (flashcon.GameType, flashcon.PlusMode, flashcon.CrossPlusLevel, flashcon.runTextCount) = (0, 0, 0, 2);
        (flashcon.pluslevel, flashcon.mullevel, flashcon.divlevel, flashcon.allQuestion) = (1, 0, 0, 10);
        (flashcon.FlashSpeedLevel, flashcon.FlashSpeedLevel_mul, flashcon.FlashSpeedLevel_div) = (2, 1, 1);
        (flashcon.flashtime, flashcon.flashtime_im, flashcon.lisLan, flashcon.lisSpeed) = (0.05f, 0.65f, 0, 2);
        gameEndStatus.ReTakePar = false;
    }
}
