/*
 * Starts homework works through the real menu and checks which scene they ask for. The tests go
 * through Launch, which opens a fresh menu, hands it a title and an item, ticks the loop and turns
 * the requested scene into a short text such as "lesson 2". Scene target, lesson number and the
 * DoingWork flag are static state that outlives a scene, so Launch resets target and flag before
 * it starts and Dispose clears the flag. Launch only reads the request; tests that need the
 * teaching scene itself open it afterwards.
 */
namespace Velquorin.Game.Tests;

/// <summary>Starts works from the real menu, as a pupil for whom every mode is open, and looks at the scene that is asked for.</summary>
public sealed class LauncherTests : ShellTest
{
    /// <summary>
    /// Serves as the marker for "no scene requested": Launch sets it as target first, so whatever
    /// else stands there later is the answer. It must stay a constant, because the switch in Launch
    /// uses it as a pattern.
    /// </summary>
    const int NothingAsked = SceneIndex.Login;
    /// <summary>
    /// Bounds the wait for a work that is refused, whose target stays at the marker.
    /// </summary>
    const int MostTicks = 10;

    public LauncherTests()
    {
        Players.Pupil(
            (RecordSlot.LevelOf(Track.Plus), 81), (RecordSlot.LevelOf(Track.Mul), 14), (RecordSlot.LevelOf(Track.Div), 22),
            (RecordSlot.GuideDone, 1));
        server["getMorlexMatchType"] = """{"result":"200","data":"1"}""";
        server["getStuWorkDatas"] = """{"result":"200","data":[{"id":"1","worksdata":"0/1_10+_a_d_0_"}]}""";
    }

    public override void Dispose()
    {
        // The flag is static and would otherwise carry over into the next test.
        workscon.DoingWork = false;
        base.Dispose();
    }

    /// <summary>A module's number of items, and what they open; the last of these goes for all further items.</summary>
    [Theory]
    [InlineData(0, 25, "lesson 0")]
    [InlineData(1, 19, "scene 4", "lesson 2")]
    [InlineData(2, 30, "scene 5", "scene 6", "lesson 3")]
    [InlineData(3, 28, "lesson 4")]
    [InlineData(4, 15, "table 0", "scene 19", "lesson 6")]
    [InlineData(5, 23, "table 1", "scene 20", "lesson 7")]
    [InlineData(6, 69, "scene 22")]
    [InlineData(7, 2, "scene 8", "scene 9")]
    [InlineData(8, 24, "scene 11")]
    [InlineData(9, 24, "scene 11")]
    [InlineData(10, 2, "flash 0", "flash 1")]
    [InlineData(11, 2, "competition 0", "competition 1")]
    [InlineData(12, 50, "scene 14")]
    public void EveryItemOfTheCatalogueOpensItsMode(int module, int count, params string[] opens)
    {
        // A null list means that the module has no fixed items, so one is built for each kind of
        // Ranks, with the same digits, rows and speed, leaving only the kind to decide the scene.
        var items = workscon.getDropData(module)
            ?? [.. workscon.GetDrRanksData(RankOption.Kind).Select(kind => $"{kind} Cross Digit:2&1 Rows:2 Slow")];

        // Checked apart because the last entry of opens covers all further items, so a longer list
        // would otherwise pass.
        Assert.Equal(count, items.Length);
        // The index is held at the last entry: module 1 expects scene 4 for item 0 and lesson 2
        // for items 1 to 18. The item is part of the pair so that a failure names it.
        Assert.Equal(
            items.Select((item, index) => (item, opens[Math.Min(index, opens.Length - 1)])),
            items.Select(item => (item, Launch(workscon.WorksAllDatas[module], $"{item} 1 Round"))));
    }

    [Theory]
    [InlineData(0, 11, "Memorize In Reverse Order LV.1 Digit:1 Rows:2 ")]
    [InlineData(3, 1, "lv.54  -9=-10+1 (rows:4) A1002")]
    [InlineData(6, 65, "Virtual division Difference of 3 or 4 ->\n Predicted quotient as 8 times")]
    [InlineData(9, 23, "Image Computing 10th DAN")]
    public void ItemsKeepTheirBlanksAndLineBreaks(int module, int index, string item) =>
        Assert.Equal(item, workscon.getDropData(module)![index]);

    [Fact]
    public void EveryWorkOfEveryPresetOpensAMode()
    {
        Assert.Equal(70, workscon.WorksData1.Length);
        foreach (var preset in workscon.WorksData1.Select(preset => preset.Split('#')))
        {
            // A preset such as "a&b#1_3" pairs item a with module 1 and item b with module 3.
            var (items, modules) = (preset[0].Split('&'), preset[1].Split('_'));
            // Zip stops at the shorter list, so unequal lengths would leave works untested.
            Assert.Equal(items.Length, modules.Length);
            Assert.InRange(items.Length, 1, HomeworkView.PresetItems);
            foreach (var (item, module) in items.Zip(modules))
                Assert.NotEqual((item, "nothing"), (item, Launch(workscon.WorksAllDatas[int.Parse(module)], item)));
        }
    }

    /// <summary>
    /// The first row opens its scene by title alone. The second counts as begun though "first"
    /// opens nothing, and the third has an unknown title and is not begun. Launch must run before
    /// the flag is read, which the left-to-right order of the tuple ensures.
    /// </summary>
    [Theory]
    [InlineData("10+", "Vize Ru Vid, Vorodoze Zuzuvoz", "scene 6", true)]
    [InlineData("Homework", "first&Zezod Ovar", "nothing", true)]
    [InlineData("Drawing", "Zezod Ovar", "nothing", false)]
    public void TheTitleDecidesFirstAndThenTheItemUpToItsAmpersand(string title, string item, string opens, bool doingWork) =>
        Assert.Equal((opens, doingWork), (Launch(title, item), workscon.DoingWork));

    [Fact]
    public void TheMenusLevelGatesHoldForHomeworkToo()
    {
        Players.PupilAt(Track.Plus, 34);

        Assert.Equal("nothing", Launch("Examination \nImage", "Image Computing DAN"));
        Assert.True(Scenes.Find<mainUI_con>()!.messageHint.Live);
    }

    /// <summary>The pupil stands at multiplication level 14 and addition level 81; a level beyond theirs opens at their own.</summary>
    [Theory]
    [InlineData("Multiplication", "lv.2 Below 10 x Below 10 M0802", 14, 2)]
    [InlineData("Multiplication", "lv.2 Below 10 x Below 10 M0802", 1, 1)]
    [InlineData("Division", "lv.3 2÷1=1… D0803&lv.1 1÷1=1 D0801", 22, 3)]
    [InlineData("5+-", "lv.9 +3=+5-2 (rows:3) A1203", 14, 3)]
    [InlineData("10-", "lv.54  -9=-10+1 (rows:4) A1002 2 Round", 14, 2)]
    public void ALessonOpensAtTheLevelThatTheWorkNamesOnceThePupilHasReachedIt(string title, string item, int pupilLevel, int opens)
    {
        // Row two names lv.2, but a pupil at level 1 gets 1. The number in the text is not the
        // lesson's level in all courses: lv.9 of "5+-" opens at 3 and lv.54 of "10-" at 2.
        Players.Pupil((RecordSlot.LevelOf(Track.Plus), 81), (RecordSlot.LevelOf(Track.Mul), pupilLevel),
            (RecordSlot.LevelOf(Track.Div), 22), (RecordSlot.GuideDone, 1));
        Launch(title, item);
        Open<zhu_teach_par>(SceneIndex.Teaching);

        Assert.Equal(opens, zhu_teach_par.level);
    }

    [Fact]
    public void TheTeachingScreenOpenedLaterFromTheMenuForgetsTheWork()
    {
        Launch("Multiplication", "lv.2 Below 10 x Below 10 M0802");
        Open<zhu_teach_par>(SceneIndex.Teaching);
        Scenes.Find<mainUI_con>()?.enterNextSence(mainUI_con.MultiplicationEntry);
        gamedate.setTeachIndex(Lesson.Multiplication);
        Open<zhu_teach_par>(SceneIndex.Teaching);

        // The work alone would have given 2.
        Assert.Equal(13, zhu_teach_par.level);
    }

    [Fact]
    public void TheMenuLoadsTheCurrentWorksOnceAfterAWork()
    {
        Launch("10-", "");
        var list = Open<workscon>(SceneIndex.Menu);
        Loop.Advance(1);

        // Counts the posts of the menu opened inside Launch as well as those of the second one.
        Assert.Single(server.Posts, post => post.Url.EndsWith("getStuWorkDatas"));
        Assert.Single(HomeworkDesk.Shown<worksmes>(list.SetPar));
        Assert.False(workscon.DoingWork);
    }

    static string Launch(string title, string item)
    {
        // A new menu, after a scene that no work asks for, so that an earlier answer cannot pass for this one.
        workscon.DoingWork = false;
        loading.loadingTarScene(NothingAsked);
        Open<workscon>(SceneIndex.Menu).openGotoWorkPanel(title, item);
        // One entry first asks the server for the pupil's group.
        for (var tick = 0; tick < MostTicks && loading.TarSceneIndex == NothingAsked; tick++)
            Loop.Tick();

        // Several modes share a scene, so for those the static that picks the mode is added to the
        // text.
        return loading.TarSceneIndex switch
        {
            NothingAsked => "nothing",
            SceneIndex.Teaching => $"lesson {gamedate.getTeachIndex()}",
            SceneIndex.TableGame => $"table {nineMu.TeachType}",
            SceneIndex.Flash => $"flash {flashcon.GameMode}",
            SceneIndex.Competitions => $"competition {schoolMatch.ALLMatchType}",
            var scene => $"scene {scene}",
        };
    }
}
