namespace Velquorin.Game;

// The set-up panel: a level and a flight speed for each mode, kept for as long as the application runs.
sealed partial class comput_fall
{
    const string EasyLevelName = "simple";
    const int HighestPlusLevel = 10;
    const int HighestOperandLevel = 8;
    const float SpeedStep = 100;
    const float HighestSpeed = 20000;

    /// <summary>Each mode's flight speed, in a column's units a second.</summary>
    public static readonly float[] moveSpeed = [2000, 500, 500];

    /// <summary>The <see cref="Track"/> last started.</summary>
    public static int gameType = Track.Mul;

    /// <summary>Level 0 is the easy one.</summary>
    public static int plusGameLevel;

    public static int mulGameLevel = 1;
    public static int divGamelevel = 1;

    /// <summary>The level being played.</summary>
    public static int gamelevel;

    public Node gameStartPanel = null!;
    public Label gameLevelText_plus = null!;
    public Label gameLevelText_mul = null!;
    public Label gameLevelText_div = null!;
    public readonly Label[] speedText = new Label[3];

    /// <summary>Says that a level is not open yet.</summary>
    public Node gameHint = null!;

    public Label hintText = null!;

    /// <summary>Says that a mode is not open yet.</summary>
    public Node GameHint = null!;

    public void setGameLevel_plus(bool _add) => StepLevel(ref plusGameLevel, _add, 0, HighestPlusLevel);

    public void setGameLevel_mul(bool _add) => StepLevel(ref mulGameLevel, _add, 1, HighestOperandLevel);

    public void setGameLevel_Div(bool _add) => StepLevel(ref divGamelevel, _add, 1, HighestOperandLevel);

    public void speedPlueSet(bool _add) => StepSpeed(Track.Plus, _add);

    public void speedmulSet(bool _add) => StepSpeed(Track.Mul, _add);

    public void speeddivSet(bool _add) => StepSpeed(Track.Div, _add);

    public void setHint(bool _Open)
    {
        hintText.Text = "Please complete addition and substraction first";
        gameHint.Active = _Open;
    }

    protected override void OnStart()
    {
        playerUI.Node.Active = timecountcon.Node.Active = false;
        setGamesetVa();
        Music.Play(Tunes.Garden);
        if (gameEndStatus.ReTakePar)
            NotGameSetGoto();
    }

    /// <summary>Plays the last mode again, as the results panel asked.</summary>
    void NotGameSetGoto() => setGameLevelstart(gameType);

    void StepLevel(ref int level, bool up, int lowest, int highest)
    {
        level = Math.Clamp(level + (up ? 1 : -1), lowest, highest);
        setGamesetVa();
    }

    void StepSpeed(int mode, bool up)
    {
        moveSpeed[mode] = Math.Clamp(moveSpeed[mode] + (up ? SpeedStep : -SpeedStep), SpeedStep, HighestSpeed);
        setGamesetVa();
    }

    /// <summary>Refreshes the levels and the speeds shown.</summary>
    void setGamesetVa()
    {
        gameLevelText_plus.Text = plusGameLevel == 0 ? EasyLevelName : $"{plusGameLevel}";
        gameLevelText_mul.Text = $"{mulGameLevel}";
        gameLevelText_div.Text = $"{divGamelevel}";
        foreach (var (mode, label) in speedText.Index())
            label.Text = keyPadInput.SetDotInValue(moveSpeed[mode]);
    }
}
