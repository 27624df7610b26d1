/*
 * Checks the list of works that a user keeps and its teacher check. The list is one string: "#"
 * separates the works, "_" their fields, and a work starts with its number, such as 5/2. Adding,
 * finishing or deleting rewrites the string and posts it whole as saveworksdata. The same rows
 * also show works set by a teacher, for which other requests are used, so several tests switch
 * between both lists. Each test makes its own desk, as a teacher or as a pupil.
 */
using static Velquorin.Game.Tests.HomeworkDesk;

namespace Velquorin.Game.Tests;

public sealed class OwnListTests
{
    /// <summary>
    /// Holds an underscore, which is also the field separator.
    /// </summary>
    const string Figures = "Lv❤0902  Digit 2&1 rows:4_figures:5";

    [Fact]
    public void NewWorksShareTheFirstFreeNumberAndPushOutTheOldestBeyondThirty()
    {
        using var desk = new HomeworkDesk(teacher: true);
        // 29 works with the numbers 4 and 6 in use. The two new ones get 5, and since they make
        // 31, the oldest, 4/1, drops out.
        string[] entries = [.. Enumerable.Range(1, 28).Select(sub => $"4/{sub}_10+_a_d_0"), "6/1_10+_a_d_0"];
        desk.OpenOwnList(string.Join('#', entries));
        // One row and seven more are held at six; taking away four leaves two.
        Do([desk.List.AddNewWorks, .. Enumerable.Repeat(desk.List.AddNewWorksSub, 7), .. Enumerable.Repeat(desk.List.CanelNewWorks, 4)]);
        desk.Rows[1].SetMod1AndMod2Value(6, 11);
        desk.Rows[0].SetMod1AndMod2Value(11, 1);

        // While new works are being entered the bin starts no teacher check and removes nothing:
        // the saved string lacks only 4/1.
        Do(desk.Rows[2].WorksDelet);
        Assert.Null(desk.Posted("checkteacher"));
        Do(desk.List.OpenInputPanel);

        string[] saved = [.. entries[1..], $"5/1_Image Computing_{Figures}_{Today}_0", $"5/2_Competition_International_{Today}_0"];
        Assert.Equal(string.Join('#', saved), desk.Posted("saveworksdata")!["workdata"]);
        // The rows show 5/1 as "5_1".
        Assert.Equal(saved.Select(entry => entry.Split('_')[0].Replace('/', '_')), desk.Rows.Select(row => row.NumT.Text));
    }

    [Fact]
    public void AnItemWithAnUnderscoreKeepsItsFieldsAndBrokenEntriesAreKeptButNotShown()
    {
        using var desk = new HomeworkDesk(teacher: true);
        desk.OpenOwnList($"#nonsense#2/1_short#1/1_Image Computing_{Figures}_then_0_");

        var row = Assert.Single(desk.Rows);
        // The item splits in two at its underscore, so the date fields have to be found from the
        // end of the entry.
        Assert.Equal((Figures, "then", ""), (row.Mod2T.Text, row.SetTimeT.Text, row.FinTimeT.Text));
        Do(row.WorksFinshi);
        // The finish date fills the empty last field, and the three broken entries go back to the
        // server as they came.
        Assert.Equal($"#nonsense#2/1_short#1/1_Image Computing_{Figures}_then_{Today}", desk.Posted("saveworksdata")!["workdata"]);
        Assert.Equal((Today, false), (row.FinTimeT.Text, row.okButton.Active));
    }

    [Fact]
    public void RowsThatShowedATeachersWorksServeTheOwnListAgain()
    {
        using var desk = new HomeworkDesk(teacher: false);
        desk.AnswerWorks("0/1_10+_set_d_0_");
        Do(desk.Manager.OpenNowWorkPanel);
        Assert.Equal(("Go to homework", false), (desk.Rows[0].okButton.Text, desk.Rows[0].deleteButton.Active));

        // Button text and bin have to be set anew, because the teacher's work had changed them on
        // the same row.
        desk.OpenOwnList("1/1_10+_a_d_0#1/2_10+_b_d_0");
        Assert.Equal(("Finish", true), (desk.Rows[0].okButton.Text, desk.Rows[0].deleteButton.Active));
        // Confirm is pressed three times: without an account, without a password and with both.
        // Only the last one sends.
        Do(desk.Rows[0].WorksDelet, desk.List.DeleteAsked, Confirm);
        Assert.Equal("Please enter your account.", desk.Message);
        Do(() => desk.List.loginName.Text = "teacher", Confirm);
        Assert.Equal("Please enter your password.", desk.Message);
        Do(() => desk.List.LoginPwd.Text = "secret", Confirm);

        Assert.Equal("1/2_10+_b_d_0", desk.Posted("saveworksdata")!["workdata"]);
        // The row had shown a teacher's work before, so the wrong delete request could have been
        // left on it.
        Assert.Null(desk.Posted("deleteStuWork"));

        void Confirm() => desk.List.SetNewWorksOnNet(true);
    }

    [Fact]
    public void AWorkAtALevelOrBehindAGateThatThePupilHasNotReachedSaysSoInTheListAndStartsNothing()
    {
        using var desk = new HomeworkDesk(teacher: false);
        desk.AnswerWorks(
            "0/1_Multiplication_lv.9 3x1 (2 Zeroes In Between) M0809_d_0_", "0/2_Multiplication_lv.1 Over 10 x Over 10 M0801_d_0_",
            "0/3_Basic Fingering_Memorize In Order LV.1 Digit:1 Rows:1_d_0_", "0/4_Competition_Inter-school_d_0_");
        Do(desk.Manager.OpenNowWorkPanel);
        Assert.Equal(
            [("Reach lv.9 first", true), ("Go to homework", false), ("Go to homework", false), ("Not open yet", true)],
            desk.Rows.Select(row => (row.okButton.Text, row.okButton.Locked)));

        Do(desk.Rows[0].WorksFinshi);
        Assert.Equal("Reach lv.9 first", desk.Message);
        Do(desk.Rows[3].WorksFinshi);

        // The list gives the same reason as the menu entry itself.
        Assert.Equal(mainUI_con.Refusal(mainUI_con.SchoolMatchEntry), desk.Message);
        Assert.False(workscon.DoingWork);
    }

    [Fact]
    public void ABinAsksFirstAndNoIsTheDefault()
    {
        using var desk = new HomeworkDesk(teacher: true);
        desk.OpenOwnList("1/1_10+_a_d_0#1/2_10+_b_d_0");
        Do(desk.Rows[0].WorksDelet);
        Assert.Equal("Delete this homework?", desk.List.deleteQuestion.hintText.Text);
        // Enter presses the preselected button. That it closes the question and posts nothing
        // shows that it is No.
        Input.Post(new InputEvent.KeyDown(Key.Enter));
        Input.Post(new InputEvent.KeyUp(Key.Enter));
        Loop.Advance(1);
        Assert.Equal((false, null), (desk.List.deleteQuestion.Node.Active, desk.Posted("saveworksdata")));

        Do(desk.Rows[0].WorksDelet, desk.List.DeleteAsked);
        Assert.Equal("1/2_10+_b_d_0", desk.Posted("saveworksdata")!["workdata"]);

        // A teacher's work asks the same question but is deleted on the server by its own request.
        desk.AnswerWorks("0/1_10+_set_d_0_");
        Do(desk.Manager.OpenNowWorkPanel, desk.Rows[0].WorksDelet);
        Assert.Null(desk.Posted("deleteStuWork"));
        Do(desk.List.DeleteAsked);
        Assert.NotNull(desk.Posted("deleteStuWork"));
    }

    [Theory]
    [InlineData("""{"result":"202"}""", "Incorrect account", "账号不存在")]
    [InlineData("""{"result":"203"}""", "Incorrect password", "密码错误")]
    [InlineData("""{"result":"205"}""", "Updated Version available", "版本已过时,请更新")]
    [InlineData("""{"result":"201"}""", Notices.NetworkError, "网络连接错误")]
    [InlineData(null, Notices.NetworkError, "网络连接错误")]
    public void ARefusedTeacherCheckSaysWhyWithAButtonAndSendsNothing(string? reply, string inOwnList, string inSetWorks)
    {
        using var desk = new HomeworkDesk(teacher: true);
        desk.Server["checkteacher"] = reply;
        desk.OpenClass();

        Do(desk.Manager.OpenAllStuSetWorkPanel, desk.Manager.SetOneStuWorksData);
        Assert.Equal(inSetWorks, desk.Message);
        Do(desk.List.OpenWorksPanel, desk.List.AddNewWorks, desk.List.OpenInputPanel);
        Assert.Equal(inOwnList, desk.Message);
        // The first post that is not null would be returned, so this holds only if neither was
        // sent.
        Assert.Null(desk.Posted("setClassAllStuWorks") ?? desk.Posted("saveworksdata"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("hush-hush", "tester")]
    public void ATeachersCheckUsesTheTestAccountOnlyWhenItHasAPasswordAndNeverShowsIt(string password, string sentAccount)
    {
        using var desk = new HomeworkDesk(teacher: true);
        Settings.SetString("teacherTestAccount", "tester");
        Settings.SetString("teacherTestPassword", password);
        // Makes the save fail after the check has passed.
        desk.Server["saveworksdata"] = null;

        Do(desk.List.OpenWorksPanel, desk.List.AddNewWorks, desk.List.OpenInputPanel);

        var check = desk.Posted("checkteacher")!;
        // Without a password the account is left out too, though it is set.
        Assert.Equal((sentAccount, password), (check["acc"], check["pwd"]));
        Assert.Equal(("", "", false), (desk.List.loginName.Text, desk.List.LoginPwd.Text, desk.List.LoginPanel.Node.Active));
        // The list stays unsaved and the button live, so the teacher can try again.
        Assert.Equal((Notices.NetworkError, "", true), (desk.Message, netCon.getWorksData(), desk.List.okbutton.Live));
    }
}
