/*
 * Builds the node tree of the profile panel and wires it to two components. Build makes the
 * pupil's and the teacher's page, both hidden, and joins them with the two history nodes from the
 * caller. From then on filecon.Show decides which of the four is active, and a page that becomes
 * active has its labels filled by its fileUI.
 */
namespace Velquorin.Game;

/// <summary>The profile panel: a page of the account's details, and a tab for each history.</summary>
static class ProfileView
{
    /// <summary>
    /// Three columns of 268 and two gaps of 16 take 836 of the 884 wide panel.
    /// </summary>
    const float DetailWidth = 268;

    /// <summary>The room of a tab's page, around its own position.</summary>
    public static readonly Vector2 PageSize = new(1232, 592);

    /// <summary>
    /// The order is a contract: caption i, label i and text i of netCon.getStuData() are paired by
    /// position, so "Age" names the text at index 3.
    /// </summary>
    static readonly string[] PupilDetails =
        ["School", "Class", "Name", "Age", "Phone", "Address", "Sex", "Abacus grade", "Mental arithmetic grade", "Parent's relation"];

    static readonly string[] TeacherDetails =
        ["School", "Name", "Education", "E-mail", "Phone", "Address", "Sex", "Abacus grade", "Mental arithmetic grade"];

    public static Node Build(Node playHistory, Node examHistory)
    {
        // The pages stand in the order of fileTpye, stu at 0 and tea at 1, because filecon.Show
        // casts that enum to an index.
        var panel = new filecon { file = [PupilPage(), TeacherPage()], gameHis = playHistory, examHis = examHistory };
        return Kit.Page(Backdrops.Page, panel,
            Kit.HeaderBar(Theme.Jade, panel.CloseFile, "My profile", out _, HistoryTabs(panel)),
            Kit.Group([.. panel.file, playHistory.Hidden(), examHistory.Hidden()]).At(0, -36));
    }

    static Tabs HistoryTabs(filecon panel)
    {
        // Follows the order of the tab captions; null at index 0 makes Show pick the profile.
        Node?[] histories = [null, panel.gameHis, panel.examHis];
        // The selected tab is read back from the pages, so it also follows a change made through
        // setgameHis. While a profile page is shown FindIndex gives -1, which Max turns into tab
        // 0.
        return Kit.Tabs(Theme.Gold, 540, index => panel.Show(histories[index]), "Profile", "Play history", "Test history")
            .EachTick(tabs => tabs.SetValueSilently(Math.Max(0, Array.FindIndex(histories, page => page?.Active == true))));
    }

    static Node PupilPage()
    {
        var page = new fileUI(fileTpye.stu) { stu_message = Values(PupilDetails.Length), SchoolText = Value(), DruvText = Value() };
        return Page(page, "Pupil",
        [
            .. PupilDetails.Zip(page.stu_message, (caption, value) => Detail(Theme.White, caption, value)),
            Detail(Theme.Gold, "Inter-school score", page.SchoolText),
            Detail(Theme.Gold, "International score", page.DruvText),
        ]);
    }

    static Node TeacherPage()
    {
        // SchoolText and DruvText stay null here: for tea, fileUI.OnEnabled returns before it
        // touches them.
        var page = new fileUI(fileTpye.tea) { tea_message = Values(TeacherDetails.Length) };
        return Page(page, "Teacher", TeacherDetails.Zip(page.tea_message, (caption, value) => Detail(Theme.White, caption, value)));
    }

    /// <summary>
    /// Portrait and name are read once, at build time, while the details are read again at each
    /// showing.
    /// </summary>
    static Node Page(fileUI page, string role, IEnumerable<Node> details) => Kit.Group(
        Kit.Panel(332, PageSize.Y,
            Puppets.Portrait(studentData.loadPetName(), 240).At(0, 110),
            Kit.Text(studentData.getStuedentName(), Theme.KeySize).Sized(290, 90).At(0, -80).RunBy(new JianFanSwitch()),
            Kit.Chip(Theme.Jade, role, Icons.Person).At(0, -160)).At(-450, 0),
        Kit.Panel(884, PageSize.Y, Kit.Grid(3, DetailWidth, 124, 16, details)).At(174, 0)).Hidden().RunBy(page);

    static Label[] Values(int count) => [.. Enumerable.Range(0, count).Select(_ => Value())];

    static Label Value() => Kit.Heading().Left().Sized(DetailWidth - 36, 68).RunBy(new JianFanSwitch());

    /// <summary>A caption over its value, with a dash while that is empty.</summary>
    static Box Detail(Tone tone, string caption, Label value) => Kit.Tile(tone, DetailWidth, 124,
        Kit.Caption(caption).Inked(tone.TintInk).Left().Sized(DetailWidth - 36, 22).At(0, 36),
        value.At(0, -14),
        Kit.Heading().Inked(Theme.SoftInk).Left().At(18 - DetailWidth / 2, -14).EachTick(dash => dash.Text = value.Text == "" ? "-" : ""));
}
