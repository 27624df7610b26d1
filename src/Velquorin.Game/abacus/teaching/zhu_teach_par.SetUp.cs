/*
 * Readies the lesson screen before a mode runs. OnCreated copies the saved choices into the
 * controls and places the shared nodes; OnStart then shows the basic or the lesson panel, and goes
 * on into startgame when a retake is flagged. The choices are static, so they outlast the scene
 * reload by which returnParMenu comes back here.
 */
namespace Velquorin.Game;

// The set-up state: which entries a lesson offers, its choices, and the ways out of the screen.
sealed partial class zhu_teach_par
{
    const int FewestRows = 2;
    const int MostRows = 4;

    /// <summary>By lesson, where the level stepper stops.</summary>
    static readonly int[] ParMaxLevels = [0, 6, 4, 4, 4, 4, 4, 4];

    int maxLevel;

    /// <summary>Chooses between moving beads (0) and image mode (1).</summary>
    public static void setZhuRun(int _t)
    {
        // Index 0 turns zhuRun on and 1 turns it off; another index leaves it as it was.
        if (_t is 0 or 1)
            zhuRun = _t == 0;
    }

    public static void setParZhulveplusDrop(int _index) => zhuparlv_plus = _index;

    public static void setParZhulveReDrop(int _index) => zhuparlv_re = _index;

    public static void setParRuncount(bool _plus2)
    {
        // A step that would leave the range of 2 to 4 is dropped: at 3 adding gives 4, and at 4 it
        // does nothing.
        if (_plus2 ? runTextCount < MostRows : runTextCount > FewestRows)
            runTextCount += _plus2 ? 1 : -1;
    }

    public static void CloseButtonMessage(int _t) => level = _t;

    public static void gotoOtherPar() => Scenes.Load(SceneIndex.ExtraPractice);

    public static void gotoshootButton() => Scenes.Load(SceneIndex.Shooting);

    public static void gotomulgameButton() => loading.loadingTarScene(SceneIndex.MultiplicationArcade);

    public static void gotodivgameButton() => loading.loadingTarScene(SceneIndex.DivisionArcade);

    public static void GoMulOrDivGameTeach()
    {
        if (MultipliesOrDivides)
            Scenes.Load(CurrentLesson == Lesson.Multiplication ? SceneIndex.Fish : SceneIndex.Catching);
    }

    /// <summary>Goes back to the set-up state.</summary>
    public static void returnParMenu()
    {
        // OnStart would start NextPlayType again if ReTakePar were still set after the reload, so
        // the flags are cleared first.
        gameEndStatus.ReTakePar = gameEndStatus.ReTakeParSame = false;
        Scenes.Reload();
    }

    public static void returnMainMenu() => loading.loadingTarScene(gamedate.getmainSenceIndex());

    /// <summary>The back button: from a mode to the set-up, and from there to the main menu.</summary>
    public void GoBack()
    {
        if (learnZhuType is null)
            returnMainMenu();
        else
            returnParMenu();
    }

    public void setParlevel(bool _plus2)
    {
        // With a maxLevel of 6, level 5 steps up to 6 and then stays. A maxLevel of 0 holds level
        // 1 in place both ways.
        if (_plus2 ? level < maxLevel : level > 1)
            level += _plus2 ? 1 : -1;
        levelText?.Text = $"{level}";
    }

    public void plusAndReInput()
    {
        if (plus is 0 or 1)
        {
            // Swaps 0 and 1; the value 2, for both, is left alone.
            plus = 1 - plus;
            plusAndReButton?.Text = plus == 1 ? "减" : "加";
        }
        lvSelcetButton?.SetStart();
    }

    public void OpenLvbuttonSelect() => lvSelcetButton?.OpenSelectButton(gamedate.getMaxLv(plus));

    /// <summary>
    /// The static flag lets ShowLessonPanel open this panel again after a reload.
    /// </summary>
    public void OpenBaseGamePanel() => gamesetPanel.Active = BaseGameOpen = true;

    public void CloseBaseGamePanel() => gamesetPanel.Active = BaseGameOpen = false;

    /// <summary>Swaps the demonstration area for the tap abacus, or back; a demonstration is not interrupted.</summary>
    public void SetDivMa(bool _on)
    {
        if (_on && AbplayIsPlaying())
            return;
        backImage.Active = !_on;
        // OnUpdate follows the demonstration only while this node is active, so that pauses while
        // the tap abacus shows.
        teachPlayOn.Active = !_on && learnZhuType == Demonstration;
        maAbplay.Active = _on;
    }

    protected override void OnCreated()
    {
        zhuPage.SetValueSilently(zhuRun ? 0 : 1);
        ZhuParPlusDrop.SetValueSilently(zhuparlv_plus);
        ZhuParReDrop.SetValueSilently(zhuparlv_re);
        PlusPage?.Active = false;
        // The table has eight entries, so a lesson index outside 0 to 7 throws here.
        maxLevel = ParMaxLevels[CurrentLesson];
        if (CurrentLesson <= Lesson.NoFormula)
        {
            // Lower indexes are stored as NoFormula, the value that OnStart tests for to choose
            // the basic panel.
            gamedate.setTeachIndex(Lesson.NoFormula);
            gamesetPanel.Add(gameSet3.At(0, -135));
        }
        else
        {
            gamesetPanel2.Add(gameSet3.At(0, -85));
            otherParbutton.At(9.5f, -5.5f);
        }

        // Can be true only in multiplication or division. Other lessons therefore show teachPlay
        // regardless, while these two also need free mode.
        var newTeacher = MultipliesOrDivides && gamedate.getnewTeach();
        gameSet3.Active = !newTeacher && CurrentLesson != Lesson.Additional;
        teachPlay.Active = !newTeacher && (gamedate.getFreeMode() || !MultipliesOrDivides);
        MulDivGameButton.Active = MultipliesOrDivides;
        MulDivGameText.Text = CurrentLesson == Lesson.Division ? "The catching game\n(demonstration)" : "The fishing game\n(demonstration)";
    }

    protected override void OnStart()
    {
        Music.Play(Tunes.Study);
        setDropMessage();
        playerUI.Node.Active = GameTimeCon.Node.Active = false;
        levelText?.Text = $"{level}";
        if (CurrentLesson == Lesson.NoFormula)
            ShowBasicPanel();
        else
            ShowLessonPanel();
        // Both panel methods set modename1, so the title has to follow them.
        gameset2title.Text = modename1;
        plusAndReButton?.Active = CurrentLesson > Lesson.NoFormula && !MultipliesOrDivides;
        plusAndReButton?.Text = plus == 0 ? "Plus" : "Minus";
        // Comes last because startgame hides the panels that were shown above.
        if (gameEndStatus.ReTakePar)
            NotGameSetGoto();
    }

    void NotGameSetGoto() => startgame(NextPlayType);

    void ShowBasicPanel()
    {
        gamesetPanel.Active = true;
        gamesetPanel2.Active = baseTeachButton.Active = false;
        modename1 = "Basic Fingering";
    }

    void ShowLessonPanel()
    {
        gamesetPanel.Active = BaseGameOpen;
        gamesetPanel2.Active = true;
        // The record needs two fields joined by "_": "Name_0" gives the title Name and hides the
        // first panel, and a record without "_" throws at entry[1].
        var entry = gamedate.getTeachDate(CurrentLesson).Split('_');
        modename1 = entry[0];
        gameset2Panels[0].Active = entry[1] != "0";
        shootButton.Active = CurrentLesson is Lesson.TenPlus or Lesson.TenMinus;
        mulGameButton.Active = CurrentLesson == Lesson.Multiplication;
        divGameButton.Active = CurrentLesson == Lesson.Division;
        gameNameText.Text = CurrentLesson switch
        {
            Lesson.ComplementsOfFive => "Rava Di Rido",
            Lesson.Multiplication => "Multiplication table",
            Lesson.Division => "Division table",
            _ => "Vize Ru Vid",
        };
    }
}
