namespace Velquorin.Game;

/// <summary>
/// The fishing game. The multiplicand's places lie on ponds and the multiplier's on cats; each cat fishes each pond, and the abacus
/// adds the catches up to the product.
/// </summary>
sealed partial class mulfish : Component
{
    /// <summary>The steps of <see cref="startGameSetStep"/>.</summary>
    public const int Posed = 0;
    public const int MultiplicandTapped = 1;
    public const int MultiplierTapped = 2;

    const int MostDigits = 3;

    /// <summary>Units, tens and hundreds.</summary>
    public pondCon[] pondcons = [];

    /// <summary>The multiplicand and the multiplier.</summary>
    public NumberCard[] quetext = [];

    /// <summary>Son, mother and father.</summary>
    public Button[] cats = [];

    public Label[] catsTexts = [];
    public Label ansText = null!;
    public Label wei1Text = null!;
    public Label wei2Text = null!;
    public abacus_con abPlay = null!;
    public catanicon catAnicon = null!;
    public Dropdown dropPage = null!;
    public Node nextButton = null!;
    public Node gameSet = null!;

    /// <summary>The question and the abacus, which take the set-up panel's place.</summary>
    public Node playPanel = null!;

    public Coach coach = null!;

    readonly string[] testCount = new string[5];
    int queindex;
    int wei1Set = 1;
    int wei2Set = 1;
    int wei1;
    int wei2;

    /// <summary>The chosen level, counted from 0.</summary>
    public static int selectLv { get; private set; }

    public static void DorpOp(int _t) => selectLv = _t;

    public static void BackMainSence() => Scenes.Load(SceneIndex.Teaching);

    public static void reSetSence() => Scenes.Reload();

    public void SetWei1Count(bool _add) => Step(ref wei1Set, _add);

    public void SetWei2Count(bool _add) => Step(ref wei2Set, _add);

    /// <summary>Poses a question.</summary>
    public void StartGame()
    {
        nextButton.Active = gameSet.Active = false;
        playPanel.Active = true;

        // The last catch of the question before may still be running onto the rods.
        ClearAbacus();
        for (var i = 0; i < testCount.Length; i++)
            testCount[i] = Exercisedatabase_110.randonPlay(selectLv + 1);
        var factors = QuestionRecord.Parse(testCount[queindex]);
        (wei1, wei2) = (factors[0], factors[1]);
        quetext[0].Text = $"{wei1}";
        quetext[1].Text = $"{wei2}";
        ansText.Text = "";
        startGameSetStep(Posed);
        foreach (var cat in cats)
            cat.Active = cat.Interactable = false;
        foreach (var pond in pondcons)
            pond.cardText.Text = "";
    }

    /// <summary>The taps on the two factors.</summary>
    public void startGameSetStep(int _step)
    {
        if (_step is < Posed or > MultiplierTapped)
            return;
        quetext[0].Pulses = _step == Posed;
        quetext[1].Pulses = _step == MultiplicandTapped;
        quetext[1].Button.Interactable = _step != MultiplierTapped;
        if (_step == MultiplierTapped)
            setNextButton();
        else
            coach.Say(_step == Posed ? $"Tap {wei1}, the number for the ponds." : $"Tap {wei2} to call the cats.", quetext[_step]);
    }

    /// <summary>Adds a catch on the abacus.</summary>
    public void SetCount(int _count)
    {
        Log.Debug($"{_count}");
        abPlay.setZhuPlay_mulrun([_count]);
    }

    protected override void OnStart()
    {
        ShowSteppers();
        dropPage.SetValueSilently(selectLv);
        catAnicon.SetAll(catanicon.Idle);
        coach.Say("Choose a level, then press Start.");
        Music.Play(Tunes.Garden);
    }

    void Step(ref int digits, bool add)
    {
        digits = Math.Clamp(digits + (add ? 1 : -1), 1, MostDigits);
        ShowSteppers();
    }

    void ShowSteppers()
    {
        wei1Text.Text = $"{wei1Set}";
        wei2Text.Text = $"{wei2Set}";
    }

    void setNextButton()
    {
        setCount();
        queindex = (queindex + 1) % testCount.Length;
    }

    void ClearAbacus()
    {
        abPlay.set_mulRunZero();
        abPlay.setCount(0);
    }

    void fishEnd()
    {
        nextButton.Active = true;
        ansText.Text = $"={wei1 * wei2:N0}";
        catAnicon.SetAll(catanicon.Happy);
        coach.Say("All the catches together make the product!");
        DemoView.Celebrate(ansText);
    }
}
