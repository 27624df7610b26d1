namespace Velquorin.Game;

// Starting a work. The launcher opens the mode, and a lesson at the level that the work names once the pupil has reached it; the
// pupil chooses anything else there, and playing does not finish the work.
sealed partial class workscon
{
    /// <summary>Matches whatever item a work has.</summary>
    const string AnyItem = "";

    const int NoLesson = -1;

    /// <summary>The first line whose two texts are contained in a work's title and item starts it.</summary>
    static readonly Launch[] Launches =
    [
        Teaching("Basic Fingering", Lesson.BasicFingering),
        new("5+-", "Rava Di Rido", Game(SceneIndex.FivesGame)),
        Teaching("5+-", Lesson.ComplementsOfFive),
        new("10+", "Vorodoze Zuzuvoz", Game(SceneIndex.Shooting)),
        new("10+", "Vize Ru Vid", Game(SceneIndex.TensGame)),
        Teaching("10+", Lesson.TenPlus),
        Teaching("10-", Lesson.TenMinus),
        new("Multiplication", "Mutiplication table", _ => OpenTableGame(teachType: 0)),
        new("Multiplication", "Vidavade Rivuve", Game(SceneIndex.MultiplicationArcade)),
        Teaching("Multiplication", Lesson.Multiplication, mainUI_con.MultiplicationEntry),
        new("Division", "Division table", _ => OpenTableGame(teachType: 1)),
        new("Division", "Ridi vaz Irizuzido", Game(SceneIndex.DivisionArcade)),
        Teaching("Division", Lesson.Division, mainUI_con.DivisionEntry),
        Gated("Image Computing", AnyItem, mainUI_con.ImageComputingEntry),
        new("Homework", "Zezod Ovar", Entry(mainUI_con.RunnerEntry)),
        new("Homework", "Darare diz Izedavu", Entry(mainUI_con.FallingColumnsEntry)),
        new("Examination", AnyItem, menu => menu.MoTestCheck(mainUI_con.ExaminationEntry), Gate: mainUI_con.ExaminationEntry),
        Gated("Competition", "Inter-school", mainUI_con.SchoolMatchEntry),
        Gated("Competition", "International", mainUI_con.InternationalEntry),
        new("Ranks", "Flash computing", menu => menu.setflashModeToSence(flashcon.FlashMode)),
        new("Ranks", "Listening Calculation", menu => menu.setflashModeToSence(flashcon.ListeningMode)),
        new("Additional", AnyItem, Entry(mainUI_con.ExtraPracticeEntry)),
    ];

    /// <summary>The module title of the work being started.</summary>
    string Gotoworktitel = "";

    /// <summary>The parts of its item text.</summary>
    string[] NowWorks = [];

    /// <summary>A homework is under way: games lead back to the main menu, which then reopens the works.</summary>
    public static bool DoingWork { get; set; }

    /// <summary>Starts the work of a module title and an item text.</summary>
    public void openGotoWorkPanel(string _mod1, string _mod2)
    {
        Gotoworktitel = _mod1;
        NowWorks = _mod2.Split('&');
        GotoDoingWork(0);
    }

    public void GotoDoingWork(int _index)
    {
        var launch = Find(Gotoworktitel, NowWorks[_index]);
        DoingWork = ModuleOf(Gotoworktitel) is not null;
        zhu_teach_par.WorkItem = launch.Lesson == NoLesson ? "" : NowWorks[_index];
        launch.Start?.Invoke(Scenes.Find<mainUI_con>()!);
    }

    /// <summary>
    /// What stands in the way of a pupil who starts a work of a title and item, or null when nothing does: the lesson's level that it
    /// names is not reached, or the menu's gate in front of its mode is shut. The button's text, and what a tap on it says.
    /// </summary>
    public static (string Button, string Why)? NotOpenYet(string title, string item)
    {
        var part = item.Split('&')[0];
        var launch = Find(title, part);
        if (launch.Gate is { } entry && mainUI_con.Refusal(entry) is { } refusal)
            return ("Not open yet", refusal);
        if (launch.Lesson == NoLesson || zhu_teach_par.Opens(launch.Lesson, part))
            return null;
        var level = part.TrimStart().Split(' ')[0];
        var reach = level.StartsWith("lv.", StringComparison.OrdinalIgnoreCase) ? $"Reach {level} first" : "Not reached yet";
        return (reach, reach);
    }

    /// <summary>The line that starts a work; the default line, which starts nothing, when none does.</summary>
    static Launch Find(string title, string item)
    {
        var module = ModuleOf(title);
        return Array.Find(Launches, launch => launch.Title == module && item.Contains(launch.Item));
    }

    static string? ModuleOf(string title) => Array.Find(Launches, launch => title.Contains(launch.Title)).Title;

    protected override void OnStart()
    {
        if (!DoingWork)
            return;
        DoingWork = false;
        workprpcon.OpenWorkPanel();
    }

    static Action<mainUI_con> Entry(int entry) => menu => menu.enterNextSence(entry);

    /// <summary>A lesson of the teaching screen, entered from the menu's entry of that number unless another is given.</summary>
    static Launch Teaching(string title, int lesson, int? entry = null) => new(title, AnyItem, Entry(entry ?? lesson), lesson);

    /// <summary>A menu entry behind a level gate, which the works list shows shut while it is.</summary>
    static Launch Gated(string title, string item, int entry) => new(title, item, Entry(entry), Gate: entry);

    static Action<mainUI_con> Game(int scene) => _ => loading.loadingTarScene(scene);

    static void OpenTableGame(int teachType)
    {
        nineMu.TeachType = teachType;
        loading.loadingTarScene(SceneIndex.TableGame);
    }

    /// <summary>
    /// A line of <see cref="Launches"/>; <see cref="Lesson"/> is the teaching screen's lesson that it opens, if any, and
    /// <see cref="Gate"/> the menu entry whose level gate stands in front of it.
    /// </summary>
    readonly record struct Launch(string Title, string Item, Action<mainUI_con> Start, int Lesson = NoLesson, int? Gate = null);
}
