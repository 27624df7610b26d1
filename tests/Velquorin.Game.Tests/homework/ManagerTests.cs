/*
 * Drives the teacher's homework manager: paging through classes and pupils, sending works and
 * setting level caps. A test prepares the replies of the desk's server, where null stands for a
 * failed request, then performs the teacher's steps with Do and looks at the rows, the message and
 * the posted form. Replies have to be in place before the step that asks for them. Pupils and
 * Forms read the list afresh at each use, so a row that must outlive a page change is kept in a
 * variable.
 */
using static Velquorin.Game.Tests.HomeworkDesk;

namespace Velquorin.Game.Tests;

public sealed class ManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no replies or posts are
    /// shared between cases.
    /// </summary>
    readonly HomeworkDesk desk = new(teacher: true);

    worksconpro Manager => desk.Manager;

    List<worksmesPro> Pupils => Shown<worksmesPro>(Manager.SetParStuList);

    List<worksmes> Forms => Shown<worksmes>(Manager.SetPar2);

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// A cap of 0 or -2 drops the slash, as in "3" and "7", while an empty cap keeps it, as in
    /// "0/". Heart levels are shown as codes, 3 as ❤1303 and 11 as ❤0901; text that is no number
    /// leaves its side of the slash blank.
    /// </summary>
    [Theory]
    [InlineData("12", "30", "3", "11", "12/30", "❤1303/❤0901")]
    [InlineData("3", "0", "50", "0", "3", "❤0103")]
    [InlineData("0", "", "-1", "50", "0/", "/")]
    [InlineData("7", "-2", "many", "none", "7", "/")]
    public void APupilsRowShowsLevelsWithTheirCaps(
        string worksLevel, string maxWorksLevel, string heartLevel, string maxHeartLevel, string plus, string heart)
    {
        desk.Answer("getClassStuMessage", new[] { new { stuName = "Leo", worksLevel, maxWorksLevel, heartLevel, maxHeartLevel } });
        desk.OpenClass();

        Assert.Equal((plus, heart), (Pupils[0].texts[4].Text, Pupils[0].texts[7].Text));
    }

    [Fact]
    public void PagesHoldTenNamedRowsAtMostAndEndAtTheServersCount()
    {
        // Twelve rows are two more than a page holds, and the one at index 3 has no name.
        var rows = Enumerable.Range(0, 12).Select(index => index == 3 ? (object)new { id = "nameless" } : new { stuName = $"{index}" });
        desk.Answer("getClassStuMessage", rows, pages: 2);
        desk.OpenClass();
        // Going back from page 1 and forward from page 2 must send nothing, so only pages 1 and 2
        // are asked for.
        Do(() => Manager.ChangePage(false), () => Manager.ChangePage(true), () => Manager.ChangePage(true));

        Assert.Equal(["1", "2"], desk.Server.Posts.Where(post => post.Form["id"] == "class").Select(post => post.Form["pageNum"]));
        // Nine names remain: the page is cut to the first ten rows, 0 to 9, and the nameless 3
        // still uses up one of those places.
        Assert.Equal("012456789", string.Concat(Pupils.Select(row => row.texts[1].Text)));
        // Row numbers run on across pages, so the first row of page 2 is 11.
        Assert.Equal(("11", "2/2"), (Pupils[0].texts[0].Text, Manager.PageText.Text));
    }

    [Fact]
    public void AfterAFailedPageNoRowIsLeftAndNothingActsOnTheEmptyLists()
    {
        desk.OpenClass();
        // Kept from before the failure, to press its buttons when the list behind it is already
        // empty.
        var stale = Pupils[0];
        desk.Server["getClassStuMessage"] = desk.Server["getOfficeClassMessage"] = null;

        Do(() => Manager.ChangePage(true));
        // The page number stays at 1 because page 2 did not arrive.
        Assert.Equal(("网络连接错误", "1/2"), (desk.Message, Manager.PageText.Text));
        Assert.Empty(Pupils);
        Do(stale.OpenStuPanel, stale.OpenStuMaxPanel);
        Do(Manager.BackClassPanel, () => Manager.ChangePage(false), Manager.OpenAllStuSetWorkPanel);

        Assert.False(Manager.SetWorkStuPanel.Active || Manager.MaxStuSetObj.Active || Manager.SetWorkPanel.Active);
    }

    [Fact]
    public void APageThatCouldNotBeLoadedIsLoadedOnceTheServerAnswersAgain()
    {
        desk.Server["getClassStuMessage"] = null;
        desk.OpenClass();
        Assert.Equal(("网络连接错误", 0), (desk.Message, Pupils.Count));

        // Long enough for a retry, which fails again and leaves the message standing.
        Loop.Advance(6);
        Assert.Equal(("网络连接错误", 0), (desk.Message, Pupils.Count));
        desk.Answer("getClassStuMessage", new[] { new { id = "pupil", stuName = "Leo" } });
        Loop.Advance(6);

        Assert.Equal((null, "Leo"), (desk.Message, Pupils.Single().texts[1].Text));
        // Once the page is there the retries must end, so twice the earlier wait adds no post.
        var asked = desk.Server.Posts.Count;
        Loop.Advance(12);
        Assert.Equal(asked, desk.Server.Posts.Count);
    }

    [Fact]
    public void APageThatCouldNotBeLoadedIsNotShownOnceTheTeacherHasLeftIt()
    {
        desk.OpenClass();
        Do(() => Manager.OpenSingleStuWork(0));
        desk.Server["getStuWorkDatas"] = null;
        Do(Manager.OpenNowWorkPanel);
        Assert.Equal("网络连接错误", desk.Message);

        Do(Manager.BackStuPanel);
        // Counted after going back, so that only a leftover retry could raise the number. The
        // works could be loaded by now, which makes such a retry visible in the step and page text
        // too.
        var asked = desk.Server.Posts.Count;
        desk.AnswerWorks("2,3,1,2,0");
        Loop.Advance(12);
        Assert.Equal((worksconpro.Step.Pupils, "1/2", asked), (Manager.SetWorkStep, Manager.PageText.Text, desk.Server.Posts.Count));
    }

    [Fact]
    public void TheAssignedTabAsksAgainForAPageThatCouldNotBeLoaded()
    {
        desk.Server["getTeaSchoolMessage"] = null;
        Do(Manager.OpenWorkPanel);
        Assert.Equal("网络连接错误", desk.Message);
        desk.Answer("getTeaSchoolMessage", new[] { new { id = "school", name = "Grove" } });

        // Returning to the tab asks again and clears the message.
        Do(Manager.BackFromOwnList);

        Assert.Null(desk.Message);
        Assert.Equal(["Grove"], Shown<WorkClassStuMes>(Manager.SetPar).Select(row => row.NameText.Text));
    }

    [Fact]
    public void ABrokenWorkIsSkippedAndTheOthersKeepTheirIds()
    {
        // The first work is empty and the third has no readable number; both are left out. The "#"
        // in the second is plain text here, although it separates entries in the own list.
        desk.AnswerWorks("", "0/1_10+_first#half_d_0_", "x/y_10+_a_d_0_", "0/2_10+_second_d_0_");
        desk.OpenClass();
        Do(Pupils[0].OpenStuPanel, Manager.OpenNowWorkPanel, () => Manager.ChangePage(true));
        Assert.Equal([("11", "first#half"), ("12", "second")], desk.Rows.Select(row => (row.NumT.Text, row.Mod2T.Text)));

        Do(desk.Rows[1].WorksFinshi);

        // The second row sends id 3, its work's position in the reply counted from 0, and not its
        // place among the rows shown.
        Assert.Equal([new("workid", "3"), new("teaid", "me")], desk.Posted("setWorkFinshi")!);
        Assert.Equal([new("ver", Device.Version), new("stuid", "pupil"), new("pageNum", "1")], desk.Posted("getStuWorkDatas")!);
    }

    [Theory]
    [InlineData(1, "+/- Digit:2 Rows:3")]
    [InlineData(2, "Cross Digit:3&2 Rows:3")]
    [InlineData(3, "Multiplication Beginner lv.200 2digitx1digit")]
    [InlineData(4, "Division Beginner lv.200 2digit÷1digit")]
    public void ARanksWorkIsMadeOfTheOptionsThatApplyToItsOperation(int operation, string options)
    {
        desk.OpenClass();
        Do(Pupils[0].OpenStuPanel, Manager.OpenStuSetWorkPanel);
        var row = Forms[0];
        // The operation is set before the other options because it decides which of them are live.
        Do(() => row.Mod1Dr.Value = workscon.RanksModule, () => row.DrRanks[RankOption.Operation].Value = operation);
        foreach (var option in row.DrRanks.Where((option, index) => option.Live && index != RankOption.Operation))
            option.Value = 1;
        // The dropdown counts from 0, so value 2 becomes "3 Round".
        row.DrCount.Value = 2;

        Do(Manager.SetOneStuWorksData);

        var work = $"0/1_Ranks_Listening Calculation {options} Standard 3 Round_{Today}_0_";
        Assert.Equal([new("ver", Device.Version), new("stuid", "pupil"), new("data1", work)], desk.Posted("setOneStuWorks")!);
        Assert.False(Manager.SetWorkPanel.Active);
    }

    [Fact]
    public void APresetLocksItsRowsUntilItIsLeftAndAddedRowsCopyTheOneAbove()
    {
        desk.OpenClass();
        // Preset 13 fills four rows, whose module and item are locked while the number of rounds
        // can still be changed.
        Do(Manager.OpenAllStuSetWorkPanel, desk.List.OpenWrokPrefer, () => desk.List.ProWorks.Value = 13, desk.List.SetPreWorkInPanel);
        Assert.Equal([true, true, true, true], Forms.Select(row => row.Locked && row.DrCount.Interactable));
        Forms[2].DrCount.Value = 1;
        // Takes away the last of the four rows, which is why data1 to data3 are sent and no data4.
        Do(Manager.CanelNewWorks, Manager.SetOneStuWorksData);

        var sent = desk.Posted("setClassAllStuWorks")!;
        Assert.Equal(["ver", "classid", "data1", "data2", "data3"], sent.Select(field => field.Key));
        Assert.Equal($"0/3_Additional Exercise_\nAdditional  Exercise LV201-1 2 Round_{Today}_0_", sent["data3"]);

        // Leaving the preset unlocks the rows; the first one then gets a choice that the added
        // rows have to copy.
        Do(Manager.CanelPreWork, Manager.CanelNewWorks, () => Forms[0].Mod1Dr.Value = 7, () => Forms[0].Mod2Dr.Value = 1);
        // Seven additions are more than fit: the form stops at six rows.
        Do([.. Enumerable.Repeat(Manager.AddNewWorksSub, 7)]);
        Assert.Equal(
            Enumerable.Repeat(("Homework", "Darare diz Izedavu", false), 6),
            Forms.Select(row => (row.Module, row.Item, row.Locked)));
    }

    [Fact]
    public void TheCapsPanelStartsAtThePupilsCapsWithinEachCourse()
    {
        // One cap lies above its course, one within, one below zero, and the division cap is
        // missing.
        var pupil = new { id = "pupil", stuName = "Leo", maxWorksLevel = 90, maxMultiLevel = 5, maxHeartLevel = -1 };
        desk.Answer("getClassStuMessage", new[] { pupil });
        desk.OpenClass();
        Do(Pupils[0].OpenStuMaxPanel);

        Dropdown[] caps = [Manager.DropMaxPlus, Manager.DropMaxMul, Manager.DropMaxDiv, Manager.DropMaxHeart];
        Assert.Equal([81, 14, 22, 43], caps.Select(cap => cap.Options.Count));
        Assert.Equal("lv.1 Basic Fingering 1~4 (rows:2) A1301", Manager.DropMaxPlus.Options[1].Text);
        Do(Manager.SetStuMax);
        // 90 is held at 80, the last of 81 options counted from 0; 5 stays, and both the missing
        // cap and -1 become 0.
        Assert.Equal(["pupil", Device.Version, "80", "5", "0", "0"], desk.Posted("setStuMaxLevel")!.Select(field => field.Value));
    }
}
