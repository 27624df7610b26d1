namespace Velquorin.Game;

// What the scene hands over.
sealed partial class heartGameCon
{
    // Both sides.
    public Node GameRunPanel = null!;
    public Label flashquestion_text = null!;

    /// <summary>The line above the flashed numbers: the verdict, or the round.</summary>
    public Label timeText = null!;

    public Label anstimeText = null!;
    public keyPadInput gameinputPanel = null!;
    public HintPanel Hintcon = null!;

    // The practice.
    public Node GameSetPanel = null!;
    public Dropdown LevelDrop = null!;
    public Dropdown FlashSpeedDrop = null!;
    public Dropdown oneKouClearDrop = null!;
    public Dropdown oneKouClearDropTimes = null!;
    public Dropdown ViparDrop = null!;

    /// <summary>The name of the running set.</summary>
    public Label queMessage = null!;

    public PlayerStatus playerUI = null!;
    public timeCount GameTimeCon = null!;

    // Its demonstrations.

    /// <summary>The set-up panel's three demonstration entries.</summary>
    public Node TeachPlayPanel = null!;

    /// <summary>Offers a demonstration of a missed question.</summary>
    public Node SelectPanel = null!;

    public Node GameTeachPanel = null!;
    public Label TeachTitle = null!;
    public Label TeachQueText = null!;
    public Label TeachAnsText = null!;
    public abacus_con abacuscon = null!;
    public abacus_con abacuscon_mul = null!;
    public divAbacus DivAbcuscon = null!;
    public countBroadInput TeachBroad = null!;
    public AbPlayApp queAppPanel = null!;
    public Button abPlayNextButton = null!;

    /// <summary>Leads from a demonstration to the next choice of a question; a set shows "Continue" in its place.</summary>
    public Button teachbackButton = null!;

    // The competition's start panel.
    public Node GameSetPanelMatch = null!;
    public Picture BackIm = null!;

    /// <summary>The backdrops of competition practice and of the official game.</summary>
    public Art[] BackIms = [];

    public Node FmMatchTitle = null!;
    public Label FmMatchTitleText = null!;
    public Dropdown MatchLevelDrop = null!;
    public Node gameStarPanel = null!;
    public Node[] Rockets = [];

    /// <summary>Asks before the one official game begins.</summary>
    public Node matchHint = null!;

    /// <summary>The ranking buttons of competition practice.</summary>
    public Node RankPanel = null!;

    /// <summary>The result and ranking buttons of the official competition.</summary>
    public Node RankMatchPanel = null!;

    public Node teaRankButton = null!;

    // Its rounds.
    public Node GameMesPanel = null!;

    /// <summary>Fills the board during a break.</summary>
    public Node GameMidPanel = null!;

    /// <summary>Leaves a practice game without a question.</summary>
    public Node returnButton = null!;

    public Label roundMesText = null!;
    public timeCount MatchTimeCon = null!;
    public Button AnsButton = null!;
    public FmScoresBroad PlayerBroad = null!;
    public FmScoresBroad BattleBroad = null!;

    // Its end screen.
    public Node MatchEndPanel = null!;
    public Label EndMes = null!;

    /// <summary>A board for each round.</summary>
    public FmScoresBroad[] EndBroads = [];

    /// <summary>The summary of the rounds.</summary>
    public FmScoresBroad AllEndbroad = null!;

    /// <summary>The final board: points, rewards, the rockets' bonus and the final score.</summary>
    public FmScoresBroad AllEndbroad2 = null!;

    public Node EndRockets = null!;
    public Node[] RocketsEnd = [];
    public Button matchEndButton = null!;
    public Button changeBattleButton = null!;

    /// <summary>The pop-up of the upload, whose button tries again.</summary>
    public HintPanel FmSaveHint = null!;

    Bar TimeSlider => gameinputPanel.TimeBar;
}
