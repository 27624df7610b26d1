/*
 * Gives the teaching tests a fresh screen and helpers that work it through its own handlers. The
 * constructor resets static game state and Dispose releases the server, so a test does not inherit
 * settings from the one before. A test chooses a player first, then calls Open, and after that
 * Press or AnswerSums, which use the Screen and Question found at that moment.
 */
namespace Velquorin.Game.Tests;

/// <summary>Opens the teaching screen as the main menu does, and works its keypad.</summary>
public abstract class TeachingFixture : IDisposable
{
    readonly FakeServer server = new();

    protected TeachingFixture()
    {
        Application.Discover();
        Settings.Open(null);
        // A fixed seed makes the random questions the same on each run, and fixed scores in the
        // tests depend on that.
        Rng.Seed(7);
        server.SetCaps(0);
        gameEndStatus.ReTakePar = zhu_teach_par.BaseGameOpen = false;
        gamedate.setnewTeach(false);
        zhu_teach_par.setZhuRun(0);
    }

    private protected static zhu_teach_par Screen => Scenes.Find<zhu_teach_par>()!;

    /// <summary>
    /// Fails if no result panel exists and also if a run has opened two.
    /// </summary>
    private protected static gameEndStatus Results => Assert.Single(Scenes.FindAll<gameEndStatus>());

    /// <summary>The terms of the practice question, read off the screen.</summary>
    protected static int[] Question =>
    [
        .. Screen.queTexts.SelectMany(line => line.Text.Replace(",", "").Split([' ', 'X', '÷'], StringSplitOptions.RemoveEmptyEntries))
            .Select(int.Parse),
    ];

    public void Dispose()
    {
        server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Open(int lesson, int? mode = null, int? level = null)
    {
        studentData.AllGuideRun();
        // The lesson must be set before the scene loads. The level is picked afterwards, as the
        // list belongs to the loaded screen, and before the start.
        gamedate.setTeachIndex(zhu_teach_par.type = lesson);
        zhu_teach_par.setDorpLvValueZero();
        Scenes.Load(SceneIndex.Teaching);
        Loop.Tick();
        if (level is { } chosen)
            Screen.lvDrop.Value = chosen - 1;
        if (mode is { } started)
            Screen.startgame(started);
    }

    /// <summary>Presses digits, "%" for the remainder key, "&lt;" for the back key and "=" for the check key.</summary>
    protected static void Press(string keys)
    {
        foreach (var key in keys)
        {
            if (key == '%')
                Screen.answerDivDotInput();
            else if (key == '<')
                Screen.answerBack();
            else if (key == '=')
                Screen.checkAnswer();
            else
                Screen.answersInput(key - '0');
        }
    }

    protected static void AnswerSums(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Question is read again in each round, because the terms change after an answer. The
            // two seconds below let the next question appear.
            Press($"{Question.Sum()}=");
            Loop.Advance(2);
        }
    }
}
