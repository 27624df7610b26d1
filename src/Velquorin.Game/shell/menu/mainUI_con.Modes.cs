/*
 * Takes a tap on a tile or competition button to a scene, a panel or a message saying why not.
 * There are two gates: IfOpen asks the account's module switch, and Admits asks the player's
 * levels through Refusal. What the next scene should do is left in static fields such as
 * idenCon.teseMode or schoolMatch.ALLMatchType, which are set before loading.loadingTarScene.
 * Competitions that need an answer from the server run as routines, which show a connecting hint,
 * make the call and check CallFailed before they use the result.
 */
namespace Velquorin.Game;

// The ways into the modes, and the gates in front of them. The homework launcher goes the same ways.
sealed partial class mainUI_con
{
    // The entries of enterNextSence, after the lessons 0 to 7.
    public const int RunnerEntry = 8;
    public const int FallingColumnsEntry = 9;
    public const int ExaminationEntry = 11;
    public const int MultiplicationEntry = 12;
    public const int SchoolMatchEntry = 13;
    public const int DivisionEntry = 14;
    public const int ExtraPracticeEntry = 15;
    public const int ImageComputingEntry = 16;
    public const int InternationalEntry = 17;

    // The types of GotoFlashMatch.
    public const int FlashMatchPractice = 0;
    public const int FlashMatchOfficial = 1;

    const int RunnerFields = 5;

    /// <summary>Why the player's levels do not open an entry yet; null when they do.</summary>
    public static string? Refusal(int entry)
    {
        // Free mode opens every entry, and so does an entry without a rule. The international
        // competition needs both levels: multiplication 10 with division 5 is still refused.
        // MenuTile.Gated draws its padlock from this same answer, so tile and gate agree.
        return gamedate.getFreeMode() ? null : entry switch
        {
            ImageComputingEntry => UnlessPast(25),
            ExaminationEntry => UnlessPast(34),
            SchoolMatchEntry => UnlessPast(68),
            InternationalEntry when studentData.getNowWorkLv(Track.Mul) < 10 || studentData.getNowWorkLv(Track.Div) < 6 =>
                "In order to enter the International Competition, you need to complete LV9 in Multiplication and LV5 in Division.",
            _ => null,
        };

        // The gate opens above the level that it names, so the text names the first level that opens it.
        static string? UnlessPast(int level) => studentData.getNowWorkLv(Track.Plus) > level
            ? null
            : $"In order to enter, your addition & subtraction level needs to reach lv {level + 1}.";
    }

    /// <summary>
    /// The module checks read their switch at the moment of the tap. Three of them slide in a
    /// panel; MoTestCheck goes straight to an entry, where a level gate may still follow.
    /// </summary>
    public void MoLearnCheck(int t) => IfOpen(netCon.MoLearn, () => enterNextPanel(t));

    public void MoRankCheck(int t) => IfOpen(netCon.MoRank, () => enterNextPanel(t));

    public void MoMatchCheck(int t) => IfOpen(netCon.MoMatch, () => enterNextPanel(t));

    public void MoTestCheck(int t) => IfOpen(netCon.MoTest, () => enterNextSence(t));

    /// <summary>Enters a <see cref="Lesson"/> or one of the entries above.</summary>
    public void enterNextSence(int t)
    {
        // A number that no case takes, such as 10, does nothing.
        switch (t)
        {
            // A lesson picked by its own number calls setDorpLvValueZero and sets the type first,
            // whereas entries 12 and 14 go through ResumeLesson and keep the stored level.
            case >= Lesson.BasicFingering and <= Lesson.Division:
                gamedate.setTeachIndex(t);
                zhu_teach_par.setDorpLvValueZero();
                zhu_teach_par.type = t;
                loading.loadingTarScene(SceneIndex.Teaching);
                break;
            case MultiplicationEntry:
                ResumeLesson(Lesson.Multiplication, GameFlowCon.LastMulLevel);
                break;
            case DivisionEntry:
                ResumeLesson(Lesson.Division, GameFlowCon.LastDivLevel);
                break;
            case RunnerEntry:
                gamedate.setFieldSelect(Rng.Range(0, RunnerFields));
                loading.loadingTarScene(SceneIndex.Runner);
                break;
            case FallingColumnsEntry:
                loading.loadingTarScene(SceneIndex.FallingColumns);
                break;
            case ExtraPracticeEntry:
                loading.loadingTarScene(SceneIndex.ExtraPractice);
                break;
            case ImageComputingEntry:
                // GotoFlashMatch loads the same scene in competition mode, so the mode has to be
                // set on each way in.
                heartGameCon.GameMode = heartGameCon.PracticeMode;
                if (Admits(t))
                    loading.loadingTarScene(SceneIndex.ImageComputing);
                break;
            case ExaminationEntry:
                EnterPapers(t, idenCon.GradingExam, SceneIndex.Examination);
                break;
            case SchoolMatchEntry:
                // The international entry shares the Competitions scene; this field tells the two
                // apart.
                schoolMatch.ALLMatchType = schoolMatch.InterSchool;
                EnterPapers(t, idenCon.SchoolPractice, SceneIndex.Competitions);
                break;
            case InternationalEntry:
                EnterInternational();
                break;
        }
    }

    /// <summary>Flash computing (0) or listening calculation (1).</summary>
    public void setflashModeToSence(int t)
    {
        flashcon.GameMode = t;
        flashcon.QuickMode = 0;
        flashcon.StartInGame = true;
        loading.loadingTarScene(SceneIndex.Flash);
    }

    public void EnterQuickMatch()
    {
        // OnCreated shows the quick-match button only in free mode. Anyone else who gets here is
        // told to log in with a teacher's account.
        if (gamedate.getFreeMode())
            loading.loadingTarScene(SceneIndex.QuickMatch);
        else
            ShowMessage("请使用老师账号登入.");
    }

    /// <summary>A teacher hosts the quiz, and a pupil joins it.</summary>
    public static void EnterClassroomQuiz() =>
        loading.loadingTarScene(gamedate.getFreeMode() ? SceneIndex.QuizHost : SceneIndex.QuizClient);

    /// <summary>The online rooms: in pairs (0) or all together (1).</summary>
    public void gotoMulPlay(int type)
    {
        // The room settings are static and must all be in place before the scene is loaded.
        WSMgr.MatchMode = type;
        WSMgr.longid = netCon.loginId;
        WSMgr.StuName = studentData.getStuedentName();
        WSMgr.UrlIndex = netCon.getRoadType();
        WSMgr.accouMemtea = gamedate.getFreeMode();
        loading.loadingTarScene(SceneIndex.RoomMatch);
    }

    /// <summary>Opens the panel of the flash-computing competition to those who may take part.</summary>
    public void MoMatchFmCheck(int t)
    {
        // A pupil waits for the qualification and the switch before the panel opens. In free mode
        // no qualification is asked, so the panel opens at once and only the switch is fetched.
        if (!gamedate.getFreeMode())
        {
            StartRoutine(LoadRankData_playerFm2());
            return;
        }
        enterNextPanel(FlashMatchPanel);
        StartRoutine(FetchFlashMatchSwitch());
    }

    public void GotoFlashMatch(int type)
    {
        if (type is not (FlashMatchPractice or FlashMatchOfficial))
            return;
        // Both fields are set before the outcome is known, so that a later yes to the practice
        // question needs only to load the scene.
        heartGameCon.GameMode = heartGameCon.CompetitionMode;
        heartGameCon.FmMatch = type == FlashMatchOfficial;
        // Equal means that the choice fits the state: official while the competition is open, or
        // practice while it is closed. Official while closed is turned away, and practice while
        // open is asked about first.
        if (heartGameCon.FmMatch == netCon.FmMatchswitch)
        {
            EnterInFmEx();
        }
        else if (heartGameCon.FmMatch)
        {
            hintcon.OpenHintText("The Flash Computing Competition is not yet opened.", true);
        }
        else
        {
            fmHintPanel.OpenHintText(
                "Now the competition is opened to play. The practice results will not become the competition result. " +
                "Do you still want to enter the Flash Computing practice?", true);
        }
    }

    /// <summary>
    /// Also the confirm action of the practice question, wired up in MenuScene. It relies on
    /// GotoFlashMatch having set GameMode and FmMatch.
    /// </summary>
    public void EnterInFmEx() => loading.loadingTarScene(SceneIndex.ImageComputing);

    /// <summary>
    /// OnCreated greys the module tiles by this same test, so a greyed tile and a refused tap go
    /// together.
    /// </summary>
    static bool ModuleOpen(bool accountSwitch) => accountSwitch || netCon.loginId == "";

    /// <summary>Keeps the teaching screen's choices, as far as this lesson has such a level.</summary>
    static void ResumeLesson(int lesson, int lastLevel)
    {
        gamedate.setTeachIndex(lesson);
        // The level is shared by the lessons, so it may not exist in this one: with a last level
        // of 20, a stored 35 becomes 20 and a 0 becomes 1.
        zhu_teach_par.level = Math.Clamp(zhu_teach_par.level, 1, lastLevel);
        loading.loadingTarScene(SceneIndex.Teaching);
    }

    void IfOpen(bool accountSwitch, Action enter)
    {
        // A greyed tile still takes taps, and this message is its answer.
        if (ModuleOpen(accountSwitch))
            enter();
        else
            hintcon.OpenHintText("This section is deactivated. Please contact your teacher!", true);
    }

    bool Admits(int entry)
    {
        // A refusal is shown to the player here, so callers only need to stop when this returns
        // false.
        if (Refusal(entry) is not { } refusal)
            return true;
        ShowMessage(refusal);
        return false;
    }

    void ShowMessage(string message)
    {
        messageHintText.Text = message;
        messageHint.Active = true;
    }

    void EnterPapers(int entry, int examMode, int scene)
    {
        if (!Admits(entry))
            return;
        // Set only after the gate, so a refused tap leaves the earlier mode as it was.
        idenCon.teseMode = examMode;
        loading.loadingTarScene(scene);
    }

    void EnterInternational()
    {
        schoolMatch.ALLMatchType = schoolMatch.International;
        if (!Admits(InternationalEntry))
            return;
        // Free mode goes straight in; others first have their age group checked by the server.
        if (gamedate.getFreeMode())
            loading.loadingTarScene(SceneIndex.Competitions);
        else
            StartRoutine(LoadRankData_playerDRUV());
    }

    Routine LoadRankData_playerDRUV()
    {
        // The hint is opened with false while a call runs and with true for a message that ends
        // the attempt. Every way out of the routine must therefore replace or close this one.
        hintcon.OpenHintText(Notices.Connecting, false);
        yield return Wait.For(netCon.getDRUVType());
        // Must come before DRUVType is read: after a network error there is no fresh answer to
        // judge by.
        if (CallFailed(code: ""))
            yield break;
        if (netCon.DRUVType == netCon.OutsideDruvAges)
        {
            hintcon.OpenHintText(Notices.OutsideAges, true);
            yield break;
        }
        hintcon.ClosePanel();
        loading.loadingTarScene(SceneIndex.Competitions);
    }

    Routine LoadRankData_playerFm2()
    {
        hintcon.OpenHintText(Notices.Connecting, false);
        yield return Wait.For(netCon.FMcheckQualification());
        // Each call is checked before the next one starts, because returnMessage tells only of the
        // latest call. A single check at the end would miss a failure of the first.
        if (CallFailed(code: "00"))
            yield break;
        yield return Wait.For(netCon.FMswitch());
        if (CallFailed(code: "01"))
            yield break;
        // Only the value 1 admits the pupil; the panel stays closed for any other.
        if (netCon.FmMatchQua != 1)
        {
            hintcon.OpenHintText("Please contact the relevant personnel to enquire about registration and payment!.", true);
            yield break;
        }
        hintcon.ClosePanel();
        // By now FmMatchswitch is fresh, which GotoFlashMatch needs for its comparison.
        enterNextPanel(FlashMatchPanel);
    }

    /// <summary>Covers the panel until the reply, before which an open competition would pass for a closed one.</summary>
    Routine FetchFlashMatchSwitch()
    {
        hintcon.OpenHintText(Notices.Connecting, false);
        yield return Wait.For(netCon.FMswitch());
        // After a failure the error takes the place of the connecting hint, and the panel stays
        // open beneath it.
        if (!CallFailed(code: "01"))
            hintcon.ClosePanel();
    }

    /// <summary>Reports a network error of the last call, with the code that tells which call it was.</summary>
    bool CallFailed(string code)
    {
        // Only a network error counts as failure here; callers must judge any other outcome
        // themselves.
        if (netCon.returnMessage() != Outcome.NetworkError)
            return false;
        // The code is appended to the error text, so "00" points to the qualification call and
        // "01" to the switch.
        hintcon.OpenHintText(Outcome.NetworkError + code, true);
        return true;
    }
}
