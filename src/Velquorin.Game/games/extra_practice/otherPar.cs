/*
 * Runs a practice set from the choice to the results. startPar draws the questions and starts the
 * clock, ShowQuestion opens a question for typing, and checkAns judges it: a right answer moves on
 * by itself through setNextque, while a wrong one brings the offer of a demonstration and waits.
 * The set ends in otherparEnd when the questions or the time run out, after which IsRunning is
 * false. These steps share horizontalPlusqueKu and queIndxe, and the scene must have assigned the
 * public nodes before OnStart uses them.
 */
namespace Velquorin.Game;

/// <summary>The extra practice screen: one set of sums against the clock, each judged at once, or an exercise list to work from.</summary>
sealed partial class otherPar : Component
{
    /// <summary>The kind that follows the four banks; its title is also that of the first exercise list.</summary>
    public const int SameNumberDrill = 4;

    const int DrillSeconds = 180;
    const int DrillTerms = 10;
    const float RestoreLevelsSeconds = 0.1f;
    const float VerdictSeconds = 2;

    /// <summary>
    /// Entries 0 to 4 name the kinds of practice and entries 4 to 6 title the exercise lists, so
    /// list 2 takes entry 6.
    /// </summary>
    public static readonly string[] modelName =
    [
        "Add & Subtract",
        "Two digits",
        "Three digits",
        "Decimal",
        "Continuous Addition with the Same Number",
        "Consecutive Addition to One Hundred ",
        "Continuous Addition with the Same Number (123456789)",
    ];

    /// <summary>The level last started of each bank, as its dropdown's value.</summary>
    public static readonly int[] dropsIndex = new int[SameNumberDrill];

    static readonly Clip rightClip = Sounds.Right, wrongClip = Sounds.Wrong;

    static readonly PracticeBank[] Banks = [other01.Bank, other02.Bank, other03.Bank, other04.Bank];

    public timeCount GameTimeCon = null!;
    public Dropdown[] OtherParsDrops = [];
    public Label ParMessageText = null!, ParNoText = null!, RightAnsText = null!;
    public DrillHint ansHint = null!;
    public abtest_horCon otherParAppeal = null!;
    public Node GameSetPanel = null!, blackPanel = null!;

    /// <summary>The keypad, the set's progress, the ruled paper, and the column of terms on it.</summary>
    public Node inputPanel = null!, indexPanel = null!, line = null!, quepanel = null!;

    public Node[] otherList = [];

    int rightansCount;
    int parType;

    public List<decimal[]> horizontalPlusqueKu { get; private set; } = [];

    /// <summary>
    /// Moved on by setNextque alone; startPar does not reset it and relies on it still being 0.
    /// </summary>
    public int queIndxe { get; private set; }

    /// <summary>
    /// Setting this also sets allowinput on otherParAppeal, so that typing and checking open and
    /// close together.
    /// </summary>
    public bool answering
    {
        get;
        private set => otherParAppeal.allowinput = field = value;
    }

    bool IsBankKind => parType < SameNumberDrill;

    bool IsRunning => horizontalPlusqueKu.Count > 0 && gameEndPanel is null;

    decimal[] Question => horizontalPlusqueKu[queIndxe];

    string LevelName => OtherParsDrops[parType].Options[dropsIndex[parType]].Text;

    /// <summary>The questions of the same-number drill.</summary>
    public static List<decimal[]> setStartIndex() =>
        [.. ExerciseList.SameNumbers.Select(number => Enumerable.Repeat<decimal>(number, DrillTerms).ToArray())];

    public static void RePlaySence() => Scenes.Reload();

    public static void BackParSence() => loading.loadingTarScene(SceneIndex.Menu);

    public void startPar(int _type)
    {
        parType = _type;
        // Stored before LevelName and DrawSet read it below.
        if (IsBankKind)
            dropsIndex[_type] = OtherParsDrops[_type].Value;
        GameSetPanel.Active = false;
        ParMessageText.Text = IsBankKind ? $"{modelName[_type]} {LevelName}" : modelName[_type];
        // The dropdown leaves out the bank's first name, so its value 0 means level 1, hence the +
        // 1. The questions must be in place before indexPanel is shown, which then makes a bead
        // for each.
        horizontalPlusqueKu = IsBankKind ? Banks[_type].DrawSet(dropsIndex[_type] + 1) : setStartIndex();
        inputPanel.Active = indexPanel.Active = line.Active = true;
        otherParAppeal.setStarOther();
        ShowQuestion();
        GameTimeCon.Node.Active = true;
        GameTimeCon.NormalStart(IsBankKind ? Banks[_type].Seconds : DrillSeconds);
    }

    /// <summary>Judges the typed answer. An empty one is no answer, and wrong; so is one that is no number, such as a lone minus.</summary>
    public void checkAns()
    {
        if (!answering)
            return;
        // Closed first, so that a second press during the verdict is turned away by the check
        // above.
        answering = false;
        var sum = Question.Sum();
        RightAnsText.Text = keyPadInput.SetDotInValue(sum);
        RightAnsText.Active = true;

        var typed = otherParAppeal.getAns();
        // Decimals compare by value and not by their written digits, so 3.80 matches a sum of 3.8.
        var right = decimal.TryParse(typed, out var answer) && answer == sum;
        (right ? rightClip : wrongClip).Play();
        ansHint.Judge(right);
        if (right)
        {
            rightansCount++;
            // For a bank's set EndGetScore replaces this score, so the fractions that ToInt64 cuts
            // off do not reach the results.
            getScore(Array.ConvertAll(Question, decimal.ToInt64), _dot: Question[0].Scale > 0);
        }
        // The clock is not stopped here; openPlay does that. If the time runs out during the
        // verdict, otherparEnd cancels this call.
        CallAfter(VerdictSeconds, right ? setNextque : setGamehintOn);
    }

    public void otherListOpen(int _index)
    {
        ParMessageText.Text = modelName[_index + SameNumberDrill];
        ClearVerdict();
        inputPanel.Active = indexPanel.Active = GameSetPanel.Active = quepanel.Active = line.Active = false;
        foreach (var (index, list) in otherList.Index())
            list.Active = index == _index;
    }

    /// <summary>
    /// Notes the parent and place of quepanel before a set can start, because openPlay moves it
    /// into the demonstration and setNextQue has to put it back.
    /// </summary>
    protected override void OnStart()
    {
        (OrqueTra, orquepos) = (quepanel.Parent!, quepanel.Position);
        blackPanel.Active = GameTimeCon.Node.Active = false;
        setDropMessage();
        Music.Play(Tunes.Study);
    }

    protected override void OnEnabled() => GameTimeCon.timeoverEvent += TimeOver;

    protected override void OnDisabled() => GameTimeCon.timeoverEvent -= TimeOver;

    void setDropMessage()
    {
        foreach (var (drop, bank) in OtherParsDrops.Zip(Banks))
        {
            drop.SetOptions(bank.Names.Skip(1));
            // A passing value: 0.1 seconds later lateSetIndex replaces it with the level last
            // started, which is 0 if none has been.
            drop.Value = 1;
        }
        CallAfter(RestoreLevelsSeconds, lateSetIndex);
    }

    void lateSetIndex()
    {
        foreach (var (drop, value) in OtherParsDrops.Zip(dropsIndex))
            drop.Value = value;
    }

    void setNextque()
    {
        // In a set of 10, the step from index 9 to 10 ends it. Question is then out of range and
        // must not be read.
        if (++queIndxe >= horizontalPlusqueKu.Count)
        {
            otherparEnd();
            return;
        }
        // Sets the clock going again in case openPlay stopped it for a demonstration.
        GameTimeCon.TimeConSwich(true);
        ShowQuestion();
    }

    void ShowQuestion()
    {
        answering = true;
        ClearVerdict();
        ParNoText.Text = $"{queIndxe + 1}";
        otherParAppeal.setNextOtherQue(Question);
    }

    void ClearVerdict()
    {
        ansHint.Clear();
        (RightAnsText.Text, RightAnsText.Active) = ("", false);
    }
}
