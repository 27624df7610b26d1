namespace Velquorin.Game;

/// <summary>
/// The catching game. For each digit of the quotient a mouse runs off with the trial dividend and the cat throws the digit after it,
/// while the abacus works the division. It plays the levels with one-digit divisors.
/// </summary>
sealed partial class divPlay : Component
{
    /// <summary>The steps of <see cref="StatStepGo"/>.</summary>
    public const int Posed = 0;
    public const int DividendTapped = 1;
    public const int DivisorTapped = 2;
    public const int MouseWaits = 3;
    public const int MouseTapped = 4;

    const int PlayableLevels = 9;
    const float ClearingSeconds = 1;
    const string NotAvailable = "This function is not available yet. Stay Tuned.";

    public HintPanel Hintpanel = null!;
    public divAbacus divabCon = null!;
    public Dropdown lvDrop = null!;
    public Node gameSet = null!;

    /// <summary>The question and the abacus, which take the set-up panel's place.</summary>
    public Node playPanel = null!;

    /// <summary>The dividend and the divisor.</summary>
    public NumberCard[] que = [];

    public Label ans = null!;

    /// <summary>A spare cat, who has no part in a one-digit divisor, and the cat who throws.</summary>
    public Node[] cats = [];

    /// <summary>The waiting mouse.</summary>
    public itweenScale orMouse = null!;

    public Node nextButton = null!;
    public Coach coach = null!;

    readonly string[] testCount = new string[8];
    catanicon family = null!;
    int queindex;

    /// <summary>The dividend and the divisor.</summary>
    int[] count = [];

    /// <summary>The chosen level, counted from 0.</summary>
    public static int playLevel { get; private set; }

    public static void changLevel(int _t) => playLevel = _t;

    public static void backsence() => Scenes.Load(SceneIndex.Teaching);

    public static void resetsence() => Scenes.Reload();

    public void StartGame()
    {
        Log.Debug($"{playLevel}");
        if (playLevel >= PlayableLevels)
        {
            Hintpanel.OpenHintText(NotAvailable, true);
            return;
        }
        gameSet.Active = false;
        playPanel.Active = true;
        for (var i = 0; i < testCount.Length; i++)
            testCount[i] = Exercisedatabase_111.randonPlay(playLevel + 1);
        setPlayStart();
    }

    /// <summary>The taps on the dividend, the divisor and the waiting mouse.</summary>
    public void StatStepGo(int _step)
    {
        switch (_step)
        {
            case Posed:
                que[0].Pulses = true;
                coach.Say($"Tap {count[0]:N0}, the number to share out.", que[0]);
                break;
            case DividendTapped:
                (que[0].Pulses, que[1].Pulses) = (false, true);
                coach.Say($"Tap ÷ {count[1]} to start sharing.", que[1]);
                break;
            case DivisorTapped:
                que[1].Pulses = false;
                StartRoutine(divabCon.startOnePlayer(count));
                StatStepGo(MouseWaits);
                break;
            case MouseWaits:
                orMouse.Node.Active = orMouse.Enabled = true;
                Squeak.Play();
                coach.Say("Tap the mouse to send it running.", orMouse.Node);
                break;
            case MouseTapped:
                orMouse.Enabled = false;
                StartRoutine(mouseRun_one());
                break;
        }
    }

    public void Nextque()
    {
        queindex = (queindex + 1) % testCount.Length;
        nextButton.Active = false;
        divabCon.setZero();
        family.SetAll(catanicon.Idle);
        CallAfter(ClearingSeconds, setPlayStart);
    }

    protected override void OnStart()
    {
        family = Node.Get<catanicon>()!;
        startPos = item.Position;
        lvDrop.SetValueSilently(playLevel);
        divabCon.Tapped += () => Sounds.Bead.Play();
        coach.Say("Choose a level, then press Start.");
        Music.Play(Tiptoe);
    }

    void setPlayStart()
    {
        count = QuestionRecord.Parse(testCount[queindex]);
        que[0].Text = $"{count[0]:N0}";
        que[1].Text = $"÷ {count[1]:N0}";
        ans.Text = "=";
        catText.Text = $"{count[1]}";
        cats[0].Active = false;
        StatStepGo(Posed);
        orMouse.Node.Active = false;
    }

    /// <summary>Shows the quotient, and the remainder if there is one.</summary>
    void playerEnd(int _hangcout)
    {
        ans.Text = $"={count[0] / count[1]:N0}" + (_hangcout > 0 ? $"...{_hangcout:N0}" : "");
        nextButton.Active = true;
        family.SetAll(catanicon.Happy);
        coach.Say(_hangcout > 0 ? $"{_hangcout} is too little to share. It is the remainder!" : "Nothing is left. All shared out!");
        DemoView.Celebrate(ans);
    }
}
