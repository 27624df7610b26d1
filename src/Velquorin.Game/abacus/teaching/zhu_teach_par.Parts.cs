namespace Velquorin.Game;

// What the scene hands the controller.
sealed partial class zhu_teach_par
{
    public Node backImage = null!;
    public Label titleText = null!;
    public Label queMessage = null!;
    public timeCount GameTimeCon = null!;
    public PlayerStatus playerUI = null!;
    public HintPanel Hintcon = null!;

    /// <summary>The basic panel: recognition and the two flash drills.</summary>
    public Node gamesetPanel = null!;
    public Dropdown ZhuParPlusDrop = null!;
    public Dropdown ZhuParReDrop = null!;

    /// <summary>The panel of the lessons from the complements of 5 on.</summary>
    public Node gamesetPanel2 = null!;
    public Label gameset2title = null!;
    public Node[] gameset2Panels = [];
    public Label gameNameText = null!;
    public Node shootButton = null!;
    public Node mulGameButton = null!;
    public Node divGameButton = null!;
    public Node MulDivGameButton = null!;
    public Label MulDivGameText = null!;

    /// <summary>The entry of timed practice, which joins whichever panel the lesson uses.</summary>
    public Node gameSet3 = null!;
    public Dropdown lvDrop = null!;

    /// <summary>Says that multiplication and division practice wait for the end of the addition course.</summary>
    public Node GameHint = null!;

    /// <summary>The row of smaller entries and choices under either panel.</summary>
    public Node SetUpTools = null!;

    /// <summary>The entries of the practice list and the tap abacus.</summary>
    public Node teachPlay = null!;
    public Node baseTeachButton = null!;
    public Node otherParbutton = null!;
    public Dropdown zhuPage = null!;

    /// <summary>The tap abacus at full size.</summary>
    public Node maAbplay = null!;

    /// <summary>The running drill: its desk, the answer and the keypad.</summary>
    public Node gamerunPanel = null!;
    public Label queIndexText = null!;
    public Label Answer_text = null!;
    public DrillHint Hint = null!;

    /// <summary>Entry d is the key of digit d.</summary>
    public Node[] inputButtonIamges = [];

    /// <summary>The remainder key.</summary>
    public Node dotButton = null!;

    public Node FlashDesk = null!;
    public abacus_con abacuscon = null!;
    public Node playRe_button = null!;

    public Node PracticeDesk = null!;
    public Label[] queTexts = [];
    public Label ansParText = null!;

    /// <summary>The abacus on which the pupil may work a practice question.</summary>
    public zhuMove PracticeAbacus = null!;

    /// <summary>The offer to watch a question that was answered wrongly.</summary>
    public Node selectPlay = null!;

    /// <summary>The demonstration area.</summary>
    public Node teachPlayOn = null!;
    public Label[] quePlaytexts = [];
    public Label ansPlaytext = null!;

    /// <summary>Marks the formula line that is being played.</summary>
    public Node TermMark = null!;
    public abacus_con abcuscon2 = null!;
    public divAbacus DivAbcuscon = null!;
    public AbPlayApp queAppPanel = null!;
    public countBroadInput zhuTeachBroad = null!;
    public Button ReplayButton = null!;
    public Button LeavePlayButton = null!;
    public Button abPlayNextButton = null!;

    /// <summary>The note that explains how to read a multiplication or a division.</summary>
    public Node playermark = null!;

    // A layout may choose its level and sub-list with these controls in place of the level list.
    public Dropdown? PlusPage { get; set; }

    public Button? plusAndReButton { get; set; }

    public lvChange? lvSelcetButton { get; set; }

    public Label? levelText { get; set; }
}
