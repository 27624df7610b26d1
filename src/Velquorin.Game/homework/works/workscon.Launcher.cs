namespace Velquorin.Game;

// Starting a work. The launcher only opens the mode: the pupil chooses the level there, and playing does not finish the work.
sealed partial class workscon
{
    /// <summary>Matches whatever item a work has.</summary>
    const string AnyItem = "";

    /// <summary>The first line whose two texts are contained in a work's title and item starts it.</summary>
    static readonly (string Title, string Item, Action<mainUI_con> Start)[] Launches =
    [
        ("Basic Fingering", AnyItem, Entry(Lesson.BasicFingering)),
        ("5+-", "Rava Di Rido", Game(SceneIndex.FivesGame)),
        ("5+-", AnyItem, Entry(Lesson.ComplementsOfFive)),
        ("10+", "Vorodoze Zuzuvoz", Game(SceneIndex.Shooting)),
        ("10+", "Vize Ru Vid", Game(SceneIndex.TensGame)),
        ("10+", AnyItem, Entry(Lesson.TenPlus)),
        ("10-", AnyItem, Entry(Lesson.TenMinus)),
        ("Multiplication", "Mutiplication table", _ => OpenTableGame(teachType: 0)),
        ("Multiplication", "Vidavade Rivuve", Game(SceneIndex.MultiplicationArcade)),
        ("Multiplication", AnyItem, Entry(mainUI_con.MultiplicationEntry)),
        ("Division", "Division table", _ => OpenTableGame(teachType: 1)),
        ("Division", "Ridi vaz Irizuzido", Game(SceneIndex.DivisionArcade)),
        ("Division", AnyItem, Entry(mainUI_con.DivisionEntry)),
        ("Image Computing", AnyItem, Entry(mainUI_con.ImageComputingEntry)),
        ("Homework", "Zezod Ovar", Entry(mainUI_con.RunnerEntry)),
        ("Homework", "Darare diz Izedavu", Entry(mainUI_con.FallingColumnsEntry)),
        ("Examination", AnyItem, menu => menu.MoTestCheck(mainUI_con.ExaminationEntry)),
        ("Competition", "Inter-school", Entry(mainUI_con.SchoolMatchEntry)),
        ("Competition", "International", Entry(mainUI_con.InternationalEntry)),
        ("Ranks", "Flash computing", menu => menu.setflashModeToSence(flashcon.FlashMode)),
        ("Ranks", "Listening Calculation", menu => menu.setflashModeToSence(flashcon.ListeningMode)),
        ("Additional", AnyItem, Entry(mainUI_con.ExtraPracticeEntry)),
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
        var title = Array.Find(Launches, launch => Gotoworktitel.Contains(launch.Title)).Title;
        DoingWork = title is not null;
        Array.Find(Launches, launch => launch.Title == title && NowWorks[_index].Contains(launch.Item))
            .Start?.Invoke(Scenes.Find<mainUI_con>()!);
    }

    protected override void OnStart()
    {
        if (!DoingWork)
            return;
        DoingWork = false;
        workprpcon.OpenWorkPanel();
    }

    static Action<mainUI_con> Entry(int entry) => menu => menu.enterNextSence(entry);

    static Action<mainUI_con> Game(int scene) => _ => loading.loadingTarScene(scene);

    static void OpenTableGame(int teachType)
    {
        nineMu.TeachType = teachType;
        loading.loadingTarScene(SceneIndex.TableGame);
    }
}
