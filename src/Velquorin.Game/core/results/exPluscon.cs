namespace Velquorin.Game;

/// <summary>The extra course that follows a finished one: twelve targets of 500 experience, one per digit level, and their panel.</summary>
sealed partial class exPluscon : Component
{
    // The experience that completes the current target, and each of those above it.
    const int NowMaxLevelUpExp = 500;
    const int OverMaxLevelUpExp = 500;

    const float CountStep = 0.01f;
    const float PauseBeforeNews = 0.5f;

    static readonly string[] HintTest = ["Addition & Subtraction level: ", "Multiplication level: ", "Division level: "];

    /// <summary>The target names of each track.</summary>
    static readonly string[][] exNameS =
    [
        [
            "Digit:1 lv81", "Digit:2 lv200", "Digit:3 lv300", "Digit:4 lv400", "Digit:5 lv500", "Digit:6 lv600",
            "Digit:7 lv700", "Digit:8 lv800", "Digit:9 lv900", "Digit:10 lv1000", "Digit:11 lv1100", "Digit:12 lv1200",
        ],
        [
            "Beginner lv14", "Beginner lv200", "Beginner lv300", "Beginner lv400", "Beginner lv500", "Intermediate lv600",
            "Intermediate lv700", "Intermediate lv800", "Intermediate lv900", "Advanced lv1000", "Advanced lv1100", "Advanced lv1200",
            "Advanced lv1300",
        ],
        [
            "Beginner lv22", "Beginner lv200", "Beginner lv300", "Beginner lv400", "Beginner lv500", "Intermediate lv600",
            "Intermediate lv700", "Intermediate lv800", "Advanced lv900", "Advanced lv1000", "Advanced lv1100", "Advanced lv1200",
        ],
    ];

    public Label NowLeveltext = null!;
    public Node list = null!;
    public Button BackButton = null!;
    public HintPanel hintsCon = null!;

    /// <summary>The experience that each target needs; 0 for a completed one.</summary>
    readonly int[] exmaxExp = new int[TargetCount];

    ExPlusUI[] explusUIs = [];
    int type;
    int lastWorkLevel;

    /// <summary>The experience list as it was before the game.</summary>
    string NowExps = "";

    // The target that the game fed, and the experience that the animation has shown of it and has yet to add.
    int LvUpType;
    int lastExp;
    int getExp;

    /// <summary>The track's level, which a completed target raises.</summary>
    public int nowWorkLevel { get; set; }

    /// <summary>Works out which targets are still open at a level of a track.</summary>
    public void SetExMaxExp(int _level, int _type)
    {
        nowWorkLevel = _level;
        type = _type;
        if (_type == Track.Plus)
            SetPlusExp(_level);
        else if (_type == Track.Mul)
            SetMulExp(_level);
        else if (_type == Track.Div)
            SetDivExp(_level);
    }

    /// <summary>Adds experience to the target of a digit level and returns the new list; completing it raises the level.</summary>
    public string SetExpChange(int _level, string _exps, int _wei, int _getExp)
    {
        NowExps = _exps;
        nowWorkLevel = lastWorkLevel = _level;
        LvUpType = _wei - 1;
        getExp = 0;
        if (_wei is < 1 or > TargetCount)
            return _exps;

        var experience = ParseList(_exps);
        getExp = _getExp;
        lastExp = experience[LvUpType];
        experience[LvUpType] += _getExp;
        if (Completes(experience[LvUpType]))
        {
            experience[LvUpType] = 0;
            nowWorkLevel = LevelAfter(LvUpType);
        }
        return string.Join('_', experience);
    }

    /// <summary>Shows the level and the targets as they were before the game.</summary>
    public void CreatExpSlider()
    {
        NowLeveltext.Text = HintTest[type] + lastWorkLevel + (getExp > 0 ? $"    Get: {getExp}Exp" : "");
        list.Clear();
        var experience = ParseList(NowExps);
        explusUIs = [.. exNameS[type].Take(TargetCount).Select(name => list.Add(new ExPlusUI(name)))];
        foreach (var (target, row) in explusUIs.Index())
        {
            row.ShowExperience(experience[target], exmaxExp[target]);
            if (exmaxExp[target] > 0)
                row.ShowGoal($"to lv{LevelAfter(target)}");
            else
                row.ShowCompleted("Finsh");
        }
    }

    /// <summary>Counts the game's experience into its row and announces a completed target.</summary>
    public Routine ExLevelPross()
    {
        BackButton.Active = false;
        for (; getExp > 0; getExp--)
        {
            yield return Wait.Seconds(CountStep);
            explusUIs[LvUpType].ShowExperience(++lastExp, exmaxExp[LvUpType]);
            if (Completes(lastExp))
            {
                getExp = lastExp = 0;
                yield return Wait.For(AnnounceTarget());
                break;
            }
        }
        BackButton.Active = true;
    }

    /// <summary>Shows where the pupil stands, without a game.</summary>
    public void OpenExeMessage(int _level, string _exps, int _type)
    {
        NowExps = _exps;
        lastWorkLevel = _level;
        SetExMaxExp(_level, _type);
        CreatExpSlider();
    }

    static int LevelAfter(int target) => 200 + 100 * target;

    static int[] ParseList(string list)
    {
        var experience = Array.ConvertAll(list.Split('_'), entry => int.TryParse(entry, out var amount) ? amount : 0);
        Array.Resize(ref experience, Math.Max(experience.Length, TargetCount));
        return experience;
    }

    void SetPlusExp(int level)
    {
        Array.Clear(exmaxExp);
        int[] open = [.. Enumerable.Range(0, TargetCount).Where(target => level > 0 && level < LevelAfter(target))];
        foreach (var target in open)
            exmaxExp[target] = target == open[0] ? NowMaxLevelUpExp : OverMaxLevelUpExp;
    }

    void SetMulExp(int level)
    {
        Log.Debug("mulexp");
        SetPlusExp(level);
    }

    void SetDivExp(int level) => SetPlusExp(level);

    bool Completes(int experience) => exmaxExp[LvUpType] > 0 && experience >= exmaxExp[LvUpType];

    Routine AnnounceTarget()
    {
        NowLeveltext.Text = HintTest[type] + nowWorkLevel;
        yield return Wait.Seconds(PauseBeforeNews);
        Sounds.LevelUp.Play();
        hintsCon.OpenHintText($"completed the target of <{exNameS[type][LvUpType]}>,Your level is {nowWorkLevel} now", true);
        var experience = ParseList(NowExps);
        experience[LvUpType] = 0;
        for (var target = 0; target <= LvUpType; target++)
        {
            explusUIs[target].ShowExperience(experience[target], needed: 0);
            explusUIs[target].ShowCompleted("Target completed");
        }
    }
}
