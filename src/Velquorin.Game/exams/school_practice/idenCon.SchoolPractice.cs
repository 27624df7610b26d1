/*
 * Runs the practice as a chain of steps, with schoolStep as the index into the names, scores and
 * times. StarSchoolGame loads a step and starts the clock; schoolTestEnd scores it, moves the
 * index on and sets waitTest. AdvancePractice reads that flag to choose between starting the
 * waiting step and ending the running one. After the last step AllTestend hands both arrays to the
 * results panel.
 */
namespace Velquorin.Game;

// The school practice: the four papers of a school competition on the row sheet, without limit, record or server.
sealed partial class idenCon
{
    /// <summary>The one group that has practice papers.</summary>
    public const int PracticeGroup = 1;

    const int PracticePoints = 10;

    /// <summary>
    /// Index 0 is blank so that groups, which count from 1, index the array directly.
    /// </summary>
    public static readonly string[] schoolLvName = ["", "幼童组", "初级组", "中级组", "高级组", "选手组"];
    public static readonly string[] schoolStepName = ["心算", "珠算", "心算同分賽", "珠算同分賽"];

    public schoolTesEnd schoolEndcon = null!;
    public Dropdown SchoolDrop = null!;

    /// <summary>
    /// One slot a step. SetEndMessage reads scores 0 to 3, so schoolStepName must keep at least
    /// four names.
    /// </summary>
    readonly int[] schoolscores = new int[schoolStepName.Length];
    readonly string[] schoolStudenrsTime = new string[schoolStepName.Length];
    int schoolStep;

    /// <summary>A step has ended, and the next waits for the pupil.</summary>
    bool waitTest;

    /// <summary>The whole seconds of the running step.</summary>
    int timeCount;

    /// <summary>The school group, from 1.</summary>
    public static int schoolLevel { get; private set; } = PracticeGroup;

    /// <summary>
    /// The dropdown counts from 0 and groups from 1; StartGame subtracts the 1 again.
    /// </summary>
    public void dropchang_school(int _lv) => schoolLevel = _lv + 1;

    /// <summary>Starts the current step.</summary>
    public void restarttest() => StarSchoolGame();

    /// <summary>Ends the running step.</summary>
    public void gametestEnd() => schoolTestEnd();

    void StartGame() => SchoolDrop.SetValueSilently(schoolLevel - 1);

    void GamePracticeStart(int _type)
    {
        if (_type == ExamKind.SchoolPractice && schoolLevel == PracticeGroup)
            StarSchoolGame();
    }

    void AdvancePractice()
    {
        if (waitTest)
            restarttest();
        else
            gametestEnd();
    }

    void StarSchoolGame()
    {
        waitTest = testEndHint.Node.Active = testSet.Active = false;
        timeCount = 0;
        RowSheet.startsetQueIn_school(testZhutype, schoolLevel, schoolStep);
        changtestType(ExamSection.Rows);
        testZhuMessageType[testtype].Text = $"{schoolLvName[schoolLevel]} {schoolStepName[schoolStep]}";
        testing = true;
        CallEvery(1, 1, CountSecond);
    }

    void CountSecond()
    {
        // Seconds spent behind the active BlackPanle are not counted.
        if (testing && !BlackPanle.Active)
            timeCount++;
    }

    void schoolTestEnd()
    {
        // A repeated call would otherwise score the next slot and skip a step.
        if (!testing)
            return;
        // checkAns must run before rightAns is read: 37 right give 370 points. The slots are
        // written before schoolStep rises; after the fourth step it is 4, so waitTest is false.
        // The global qualifier is needed because the timeCount field hides the class of that name.
        testing = false;
        RowSheet.checkAns();
        schoolscores[schoolStep] = RowSheet.rightAns * PracticePoints;
        schoolStudenrsTime[schoolStep] = global::Velquorin.Game.timeCount.MinutesAndSeconds(timeCount);
        waitTest = ++schoolStep < schoolStepName.Length;
        if (waitTest)
        {
            testHintButton[0].X = 0;
            testHintButton[1].Active = false;
            testEndHint.OpenHintText("下场练习是" + schoolStepName[schoolStep], "开始练习");
        }
        else
        {
            // During this delay AdvancePractice does nothing, since waitTest and testing are both
            // false.
            testEndHint.OpenHintText("练习结束", false);
            CallAfter(MessageSeconds, AllTestend);
        }
    }

    void AllTestend()
    {
        testEndHint.Node.Active = RowSheet.Node.Active = false;
        schoolEndcon.SetEndMessage(schoolscores, schoolStudenrsTime);
        schoolEndcon.PlayerName.Text = studentData.getStuedentName();
        schoolEndcon.LevelName.Text = schoolLvName[schoolLevel];
        schoolEndcon.Node.Active = true;
        Sounds.Win.Play();
    }
}
