/*
 * Drives the main menu: which entries open for whom, what a refused player is told, and what the
 * menu remembers between visits. A test sets up a teacher or a pupil with chosen levels, scripts
 * the server where an entry asks it, opens the menu and calls the entry's method. The outcome is
 * read from Destination, which gives the scene about to load or null, and from the hint texts.
 * Several tests open the menu twice, because panels, lesson levels and replay flags live in
 * statics that outlast a scene.
 */
namespace Velquorin.Game.Tests;

public sealed class MenuTests : ShellTest
{
    /// <summary>
    /// A null scene means that no loading had begun 0.2 seconds after the call, so entries 10 and
    /// 18 do not lead straight to a scene even for a teacher.
    /// </summary>
    [Theory]
    [InlineData(0, SceneIndex.Teaching)]
    [InlineData(7, SceneIndex.Teaching)]
    [InlineData(8, SceneIndex.Runner)]
    [InlineData(9, SceneIndex.FallingColumns)]
    [InlineData(10, null)]
    [InlineData(11, SceneIndex.Examination)]
    [InlineData(13, SceneIndex.Competitions)]
    [InlineData(15, SceneIndex.ExtraPractice)]
    [InlineData(16, SceneIndex.ImageComputing)]
    [InlineData(17, SceneIndex.Competitions)]
    [InlineData(18, null)]
    public void ATeacherPassesEveryGateWhateverTheLevels(int entry, int? scene)
    {
        gamedate.setFreeMode(true);

        OpenMenu().enterNextSence(entry);

        Assert.Equal(scene, Destination());
    }

    /// <summary>
    /// The number is the last level refused: at 25 image computing stays shut and the hint asks for
    /// lv 26, and at 26 it opens.
    /// </summary>
    [Theory]
    [InlineData(mainUI_con.ImageComputingEntry, 25)]
    [InlineData(mainUI_con.ExaminationEntry, 34)]
    [InlineData(mainUI_con.SchoolMatchEntry, 68)]
    public void AGateOpensAtTheLevelThatItNames(int entry, int level)
    {
        Players.PupilAt(Track.Plus, level);
        var menu = OpenMenu();

        menu.enterNextSence(entry);
        Assert.Null(Destination());
        Assert.True(menu.messageHint.Live);
        Assert.Equal(
            $"In order to enter, your addition & subtraction level needs to reach lv {level + 1}.", menu.messageHintText.Text);

        // The menu is not reopened, so the gate has to read the level at each call and not once at
        // the start.
        Players.PupilAt(Track.Plus, level + 1);
        menu.enterNextSence(entry);
        Assert.NotNull(Destination());
    }

    /// <summary>
    /// The hint names the level still to be finished, not the one needed: multiplication 9 is
    /// refused with "LV9" and 10 passes, division 5 is refused with "LV5" and 6 passes. With both
    /// levels reached, the server's group decides: "4" enters, "5" does not, and no reply is a
    /// network error.
    /// </summary>
    [Theory]
    [InlineData(9, 6, "4", "LV9 in Multiplication")]
    [InlineData(10, 5, "4", "LV5 in Division")]
    [InlineData(10, 6, null, Outcome.NetworkError)]
    [InlineData(10, 6, "5", "no longer eligible")]
    [InlineData(10, 6, "4", null)]
    public void TheInternationalCompetitionNeedsTheLevelsAndAGroup(int multiplication, int division, string? group, string? refusal)
    {
        Players.Pupil((RecordSlot.MultiLevel, multiplication), (RecordSlot.DivisLevel, division));
        server["getMorlexMatchType"] = Reply(group);
        var menu = OpenMenu();

        menu.enterNextSence(mainUI_con.InternationalEntry);

        Assert.Equal(refusal is null ? SceneIndex.Competitions : null, Destination());
        if (refusal is null)
            Assert.Equal(schoolMatch.International, schoolMatch.ALLMatchType);
        else
            Assert.Contains(refusal, menu.messageHintText.Text + menu.hintcon.hintText.Text);
    }

    /// <summary>
    /// The kept level is static and may come from another lesson. A level of 21 becomes 1 through
    /// the plain multiplication entry and 13 through MultiplicationEntry; for division 28 becomes
    /// 21, while 9 already fits and stays.
    /// </summary>
    [Theory]
    [InlineData(Lesson.Multiplication, 21, Lesson.Multiplication, 1)]
    [InlineData(mainUI_con.MultiplicationEntry, 21, Lesson.Multiplication, 13)]
    [InlineData(mainUI_con.DivisionEntry, 28, Lesson.Division, 21)]
    [InlineData(mainUI_con.DivisionEntry, 9, Lesson.Division, 9)]
    public void AKeptLevelStaysWithinTheLesson(int entry, int before, int lesson, int after)
    {
        zhu_teach_par.level = before;

        OpenMenu().enterNextSence(entry);

        Assert.Equal((lesson, after), (gamedate.getTeachIndex(), zhu_teach_par.level));
    }

    /// <summary>
    /// The digits after the network error tell which request failed: 00 for the qualification, 01
    /// for the switch. Only qualification "1" passes, and the switch's value does not hide the
    /// panel, since the last case gets in with "0".
    /// </summary>
    [Theory]
    [InlineData(null, "1", Outcome.NetworkError + "00")]
    [InlineData("1", null, Outcome.NetworkError + "01")]
    [InlineData("0", "1", "Please contact")]
    [InlineData("7", "1", "Please contact")]
    [InlineData("1", "0", null)]
    public void OnlyAQualifiedPupilSeesTheFlashCompetition(string? qualification, string? open, string? refusal)
    {
        (server["FMcheckQualification"], server["FMswitch"]) = (Reply(qualification), Reply(open));
        var menu = OpenMenu();

        menu.MoMatchFmCheck(0);
        Loop.Advance(1);

        Assert.Equal(refusal is null, menu.mainPanel[mainUI_con.FlashMatchPanel].Live);
        Assert.Equal(refusal is not null, menu.hintcon.BackButton!.Live);
        Assert.StartsWith(refusal ?? "", menu.hintcon.hintText.Text);
    }

    /// <summary>
    /// The two types are open at opposite times: "1" lets the teacher into the official match and
    /// "0" into practice. In the other two cases a hint appears first, in a panel that depends on
    /// the type.
    /// </summary>
    [Theory]
    [InlineData("1", mainUI_con.FlashMatchOfficial, true)]
    [InlineData("0", mainUI_con.FlashMatchOfficial, false)]
    [InlineData("0", mainUI_con.FlashMatchPractice, true)]
    [InlineData("1", mainUI_con.FlashMatchPractice, false)]
    public void ATeacherIsToldWhetherTheFlashCompetitionIsOpen(string open, int type, bool entersAtOnce)
    {
        Players.Teacher();
        // Starts with the opposite of what the server will say, so the test passes only if the
        // reply replaces the old value.
        netCon.FmMatchswitch = open == "0";
        server["FMswitch"] = Reply(open);
        var menu = OpenMenu();
        menu.MoMatchFmCheck(0);
        Loop.Advance(1);

        menu.GotoFlashMatch(type);

        Assert.Equal(entersAtOnce ? SceneIndex.ImageComputing : null, Destination());
        Assert.Equal(!entersAtOnce, (type == mainUI_con.FlashMatchOfficial ? menu.hintcon : menu.fmHintPanel).Node.Live);
        // The chosen type is recorded even when the hint holds the teacher back.
        Assert.Equal(type == mainUI_con.FlashMatchOfficial, heartGameCon.FmMatch);
    }

    [Fact]
    public void ATeacherWaitsForTheFlashCompetitionsSwitchAndHearsOfAFailure()
    {
        Players.Teacher();
        server["FMswitch"] = null;
        var menu = OpenMenu();

        menu.MoMatchFmCheck(0);
        // Read before the loop moves on, so the connecting notice has to be up as soon as the call
        // returns.
        Assert.Equal((true, Notices.Connecting), (menu.hintcon.Node.Live, menu.hintcon.hintText.Text));
        Loop.Advance(1);
        Assert.Equal((true, Outcome.NetworkError + "01"), (menu.hintcon.BackButton!.Live, menu.hintcon.hintText.Text));
    }

    [Fact]
    public void NothingOfATeachersVisitOrOfAReplayPassesToTheNextPupil()
    {
        gamedate.setFreeMode(true);
        Assert.True(OpenMenu().quickMatchButton.Active);
        Assert.True(gamedate.getnewTeach());
        // These flags are set by hand as a replay would leave them; the next opening of the menu
        // has to clear them.
        gameEndStatus.ReTakePar = gameEndStatus.ReTakeParSame = true;

        gamedate.setFreeMode(false);
        var menu = OpenMenu();

        Assert.False(gamedate.getnewTeach() || menu.quickMatchButton.Active || menu.teshisbutton.Active);
        Assert.False(gameEndStatus.ReTakePar || gameEndStatus.ReTakeParSame);
    }

    [Fact]
    public void TheMenuReopensOnThePageThatWasLeftButNotForTheNextLogin()
    {
        var menu = OpenMenu();
        menu.MoLearnCheck(mainUI_con.LearnPanel);
        menu.enterNextPanel2(2);

        menu = OpenMenu();
        // The union of both sets of panels must have exactly one live member, so neither the home
        // page nor the parent panel may show beneath the reopened page.
        Assert.Equal([menu.teachPanel[2]], menu.mainPanel.Union(menu.teachPanel).Where(panel => panel.Live));
        Assert.False(Scenes.Find<UIGuide>()!.AwakeButton.Live);

        // Passing through the login scene forgets the page, so the next user starts at the home
        // panel.
        Open<login>(SceneIndex.Login);
        Assert.True(OpenMenu().mainPanel[mainUI_con.HomePanel].Live);
    }

    [Fact]
    public void TheCoursesShowTheFetchedCapsAndAFinishedOneItsExtraCourse()
    {
        Players.Pupil((RecordSlot.WorksLevel, 12), (RecordSlot.MultiLevel, 14), (RecordSlot.HeartLevel, 2), (RecordSlot.Coins, 12480));
        server.SetCaps(20);
        var stats = OpenMenu().Node.Get<mainUICon>()!;
        Loop.Advance(1);

        Assert.Equal(("12,480", "12/20"), (stats.plyerGoldText.Text, stats.playerExp_Plus[mainUICon.Level].Text));
        Assert.Equal($"{GameFlowCon.HeartLvName[2]}/{GameFlowCon.HeartLvName[20]}", stats.playerExp_heart[mainUICon.Level].Text);
        // Only the second extra button is active, with multiplication at 14, although the fetched
        // cap is 20.
        Assert.Equal([false, true, false], stats.exButton.Select(button => button.Active));

        // Level 43 shows the name of level 42 alone, without a cap or a bar, even with the cap
        // raised to 99. loadStandData has to pick up both changes in the open menu.
        Players.PupilAt(Track.Heart, 43);
        studentData.MaxHeartLevel = 99;
        stats.loadStandData();

        Assert.Equal(GameFlowCon.HeartLvName[42], stats.playerExp_heart[mainUICon.Level].Text);
        Assert.False(stats.HeartFen.Active || stats.playerExp_heart[mainUICon.Needed].Active);
    }

    [Fact]
    public void TheBackKeyTellsItsListenersOnceAndLoadingTakesASecond()
    {
        var told = 0;
        EventManager.RegisterEvent(backMain.LeaveEvent, () => told++);
        Scenes.Show(new Node().RunBy(new backMain()));

        Press(Key.Escape);
        // Press has already advanced 0.2 seconds, so loading is checked at about 0.95 seconds and
        // the menu at about 1.1.
        Loop.Advance(0.75);
        Assert.Equal(SceneIndex.Loading, Scenes.Index);
        Loop.Advance(0.15);
        Assert.Equal(SceneIndex.Menu, Scenes.Index);

        // Raising the event once more must not reach the old listener: the count stays at 1
        // because leaving has dropped the registration.
        EventManager.ExecuteEvent(backMain.LeaveEvent);
        Assert.Equal(1, told);
    }

    static mainUI_con OpenMenu() => Open<mainUI_con>(SceneIndex.Menu);

    /// <summary>
    /// Null data gives no reply at all, which the menu treats as a network error; other data goes
    /// into a success reply. The two dollar signs keep single braces literal, so only the doubled
    /// ones are filled in.
    /// </summary>
    static string? Reply(string? data) => data is null ? null : $$"""{"result":"200","data":"{{data}}"}""";
}
