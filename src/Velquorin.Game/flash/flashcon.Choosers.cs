namespace Velquorin.Game;

// The start panel's choosers and the high settings.
sealed partial class flashcon
{
    /// <summary>The high settings raise the digits no further than this.</summary>
    const int MostSteppedDigits = 8;

    // The free settings: the kind of sum, its digits, rows and cross-digit level, and the extra levels.
    public Dropdown PlusDrop = null!;
    public Dropdown pluslvButton = null!;
    public Dropdown PlusKouButton = null!;
    public Dropdown crossLvDrop = null!;
    public Node crossLvPanel = null!;
    public Dropdown mulSelectLevel = null!;
    public Dropdown divSelectLevel = null!;

    // The course levels, and their names.
    public Dropdown lvupDropPlus = null!;
    public Dropdown lvupDropMul = null!;
    public Dropdown lvupDropDiv = null!;
    public Label levelText = null!;
    public Label levelmulText = null!;
    public Label leveldivText = null!;

    public Dropdown SpeedDropPlus = null!;
    public Dropdown SpeedDropMul = null!;
    public Dropdown SpeedDropDiv = null!;

    /// <summary>The high settings.</summary>
    public Node HeightSet = null!;

    public Label level_text = null!;
    public Label runTextCount_text = null!;
    public Label flashLevelText = null!;
    public Label flashtime_Text = null!;
    public Label flashtime_im_text = null!;

    public void ChangePlusMode(int _Mode)
    {
        if (_Mode > CrossDigits)
            return;
        PlusMode = _Mode;
        ClampFreeLevels();
        ShowSettings();
    }

    public void setCotCrossLevel(int _level) => CrossPlusLevel = _level + 1;

    public void setDropLevel(int _t) => Choose(() => pluslevel = _t + 1);

    public void setDropkou(int _t) => Choose(() => runTextCount = _t + FewestRows);

    public void setDropLevel_mul(int _t) => mullevel = _t;

    public void setDropLevel_div(int _t) => divlevel = _t;

    public void SetDoropLvupPlusLevel(int _t) => Choose(() => pluslevel = _t + 1);

    public void setlvupDropLevel_mul(int _t) => Choose(() => mullevel = _t + 1);

    public void setlvupDropLevel_div(int _t) => Choose(() => divlevel = _t + 1);

    /// <summary>Stores a speed level; a negative one only shows the stored level again.</summary>
    public void SetDropSpeedlevelPlus(int _level) => Choose(() => FlashSpeedLevel = _level < 0 ? FlashSpeedLevel : _level);

    /// <inheritdoc cref="SetDropSpeedlevelPlus"/>
    public void SetDropSpeedlevelMul(int _level) => Choose(() => FlashSpeedLevel_mul = _level < 0 ? FlashSpeedLevel_mul : _level);

    /// <inheritdoc cref="SetDropSpeedlevelPlus"/>
    public void SetDropSpeedlevelDiv(int _level) => Choose(() => FlashSpeedLevel_div = _level < 0 ? FlashSpeedLevel_div : _level);

    /// <summary>Opens the high settings, or closes them by opening the screen afresh.</summary>
    public void OpenHeightSet()
    {
        HeightSet.Active = HeighSetMode = !HeighSetMode;
        if (HeighSetMode)
            ShowSettings();
        else
            restartmenu();
    }

    public void setrunTextCount(bool _add) => Choose(() => runTextCount = Stepped(runTextCount, _add, FewestRows, MostRows));

    public void setlevel(bool _add) => Choose(() => pluslevel = Stepped(pluslevel, _add, 1, MostSteppedDigits));

    public void setFlashTime(bool _add) => Choose(() => flashtime = SteppedTime(flashtime, _add, TimeStep));

    public void setFlashTime_im(bool _add) => Choose(() => flashtime_im = SteppedTime(flashtime_im, _add, TimeStep));

    /// <summary>Steps the speed level of sums, and leaves the hand-set times as they are.</summary>
    public void setFlashLevel(bool _add) => Choose(() => FlashSpeedLevel = Stepped(FlashSpeedLevel, _add, 0, flashLevelTime.Length - 1));

    static int Stepped(int value, bool up, int least, int most) => up ? value + (value < most ? 1 : 0) : value - (value > least ? 1 : 0);

    /// <summary>Rounds, so that many steps do not gather an error.</summary>
    static float SteppedTime(float seconds, bool up, float least, float most = float.MaxValue) =>
        Math.Clamp(MathF.Round(seconds + (up ? TimeStep : -TimeStep), 2), least, most);

    static string SecondsText(float seconds) => $"{seconds:0.00}S";

    /// <summary>Fills a course chooser, and gives the level that it shows.</summary>
    static int FillCourseChooser(Dropdown chooser, List<string> levels, int operation, int level) =>
        chooser.ShowCourse(levels, StartInGame ? studentData.getNowWorkLv(operation) : level);

    void Choose(Action change)
    {
        change();
        ShowSettings();
    }

    void SetLvupDrop()
    {
        if (!freeModePlus)
            pluslevel = FillCourseChooser(lvupDropPlus, gamedate.GetlvupQueTypePlus(), Track.Plus, pluslevel);
    }

    void SetLvupDrop_mul()
    {
        if (!freeModeMul)
            mullevel = FillCourseChooser(lvupDropMul, gamedate.GetlvupQueTypeMul(), Track.Mul, mullevel);
    }

    void SetLvupDrop_div()
    {
        if (!freeModediv)
            divlevel = FillCourseChooser(lvupDropDiv, gamedate.GetlvupQueTypeDiv(), Track.Div, divlevel);
    }

    void SetExMulMessage() => mulSelectLevel.SetOptions(gamedate.GetExMulQueType());

    void SetExDivMessage() => divSelectLevel.SetOptions(gamedate.GetExDivQueType());

    void SetDropItemColor() => PlusKouButton.SetOptions(
        Enumerable.Range(FewestRows, MostRows - FewestRows + 1).Select(rows => SetUpLists.RowCount(rows, $"{rows}")));

    /// <summary>Copies the settings into their controls, silently: a hidden chooser's handler would clamp a course level.</summary>
    void ShowSettings()
    {
        PlusDrop.SetValueSilently(PlusMode);
        pluslvButton.SetValueSilently(pluslevel - 1);
        PlusKouButton.SetValueSilently(runTextCount - FewestRows);
        crossLvPanel.Active = PlusMode == CrossDigits;
        crossLvDrop.SetValueSilently(CrossPlusLevel - 1);
        mulSelectLevel.SetValueSilently(mullevel);
        divSelectLevel.SetValueSilently(divlevel);
        foreach (var (operation, chooser) in new[] { SpeedDropPlus, SpeedDropMul, SpeedDropDiv }.Index())
        {
            chooser.SetValueSilently(SpeedLevelOf(operation));
            chooser.Interactable = !HandTimed;
        }
        levelText.Text = freeModePlus ? "" : $"{GameFlowCon.getModeName(Track.Plus)} {GameFlowCon.getLevelName(Track.Plus, pluslevel)}";
        levelmulText.Text = freeModeMul ? "" : GameFlowCon.getLevelName(Track.Mul, mullevel);
        leveldivText.Text = freeModediv ? "" : GameFlowCon.getLevelName(Track.Div, divlevel);
        setVa();
        setLevelText();
    }

    void setLevelText() => flashLevelText.Text = flashlevelName[FlashSpeedLevel];

    /// <summary>Writes the figures of the high settings.</summary>
    void setVa()
    {
        runTextCount_text.Text = $"{runTextCount}";
        level_text.Text = $"{pluslevel}";
        flashtime_Text.Text = SecondsText(flashtime);
        flashtime_im_text.Text = SecondsText(flashtime_im);
        lis_speed_text.Text = SecondsText(lis_speed);
        lis_im_text.Text = SecondsText(lis_im);
    }
}
