/*
 * Follows a teacher through the homework pages: browsing schools, classes and pupils, capping
 * levels, and sending, finishing and deleting works. The shared teacher client logs in during
 * InitializeAsync, after the school has started. Page fetches a browsing list as that teacher,
 * Works reads the works of the one demo pupil, and Change finishes or deletes a work. Column then
 * picks a single member from each row, so that the order of the rows is compared too.
 */
namespace Velquorin.Server.Tests;

public sealed class WorksTests : IAsyncLifetime
{
    static readonly string PupilId = DemoSchool.IdOf("pupil");

    TestSchool school = null!;
    Client teacher = null!;

    /// <summary>
    /// Looked up from the store at each use. The demo pupil belongs to a class, so it is not null.
    /// </summary>
    string ClassId => school.Account("pupil").ClassId!;

    public async Task InitializeAsync()
    {
        school = await TestSchool.Start();
        teacher = await school.As("teacher");
    }

    public async Task DisposeAsync() => await school.DisposeAsync();

    [Fact]
    public async Task ATeacherBrowsesOnlyTheirOwnClassesTenPupilsAPage()
    {
        await school.Stranger(Role.Teacher);
        var schoolId = school.Account("teacher").SchoolId;
        // The class is in the teacher's school but not among the classes they teach, so it must be
        // missing from the list below.
        await school.Store.Write(sql => Schools.EnsureClass(sql, schoolId, "A colleague's class"));

        Assert.Equal([DemoPerson.School], Column(await Page("getTeaSchoolMessage", teacher.Id, 1), "name"));
        Assert.Equal(["Cranes", "Sparrows"], Column(await Page("getOfficeClassMessage", schoolId, 1), "classNo"));

        // The class has 16 pupils: ten on the first page, six on the second, none past the end.
        // The remain member gives the number of pages, 2, on each of them.
        Answer[] pages = await Task.WhenAll(Enumerable.Range(1, 3).Select(page => Page("getClassStuMessage", ClassId, page)));
        Assert.Equal([("2", 10), ("2", 6), ("2", 0)], pages.Select(page => (page["remain"], Column(page, "id").Count)));
        // The pages are joined in turn, which shows that the order by name runs across the page
        // break.
        Assert.Equal(
            DemoPerson.All.Where(person => person.Class == DemoPerson.FirstClass).Select(person => person.Name).Order(),
            pages.SelectMany(page => Column(page, "stuName")));
        // Page numbers start at 1.
        Assert.Equal("400", (await Page("getClassStuMessage", ClassId, 0)).Result);
    }

    [Fact]
    public async Task PupilsStandInTheOrderOfARegisterAndNamesakesAreToldApart()
    {
        (string Login, string Name, string Number)[] pupils =
        [
            ("zoe", "Zoë Adams", ""), ("emile", "Émile Roy", ""), ("lukasz", "Łukasz Nowak", ""), ("eva", "eva Berg", ""),
            ("tom1", "Tom Wang", "7"), ("tom2", "Tom Wang", "9"), ("ann1", "Ann Lee", "3"), ("ann2", "ann lee", "3"),
        ];
        var classId = await school.Store.Write(sql =>
        {
            var id = Schools.EnsureClass(sql, school.Account("teacher").SchoolId, "Égrets");
            // Sets the full list of classes taught: the pupil's class has to be named again to
            // stay, and Cranes, which is not, disappears from the list checked at the end.
            Schools.SetClassesTaught(sql, teacher.Id, [ClassId, id]);
            foreach (var (login, name, number) in pupils)
                Accounts.Save(sql, new Account(DemoSchool.IdOf(login), login, Role.Pupil, name, school.Account("teacher").SchoolId,
                    school.Clock.GetUtcNow().UtcDateTime) { ClassId = id, Number = number });
            return id;
        });

        // Accents and case do not affect the place in the register, so Émile stands before eva and
        // Łukasz after her. Namesakes get their number added if that tells them apart, as 7 and 9
        // do. Both Ann Lees have number 3, and their names differ only in case, so the login is
        // shown instead.
        Assert.Equal(
            ["Ann Lee (ann1)", "ann lee (ann2)", "Émile Roy", "eva Berg", "Łukasz Nowak", "Tom Wang (No. 7)", "Tom Wang (No. 9)", "Zoë Adams"],
            Column(await Page("getClassStuMessage", classId, 1), "stuName"));
        Assert.Equal(
            ["Égrets", "Sparrows"], Column(await Page("getOfficeClassMessage", school.Account("teacher").SchoolId, 1), "classNo"));
    }

    [Fact]
    public async Task LevelsAndHistoryComeFromTheUploadedRecordAndCapsReachThePupil()
    {
        var pupil = await school.As("pupil01");
        // The invisible direction mark in the history is dropped before a teacher reads it, while
        // the separators stay.
        await pupil.Upload(("worksLevel", "12"), ("lessonsHis", "a_\u202Eb#null#"));
        await teacher.Post("works/setStuMaxLevel",
            ("stuid", pupil.Id), ("maxWorksLevel", "30"), ("maxMultiLevel", "0"), ("maxDivisLevel", "2"), ("maxHeartLevel", "11"));

        var page = await Page("getClassStuMessage", ClassId, 1);
        string[] members = ["id", "zhusuanlv", "worksLevel", "maxWorksLevel", "maxMultiLevel", "maxDivisLevel", "maxHeartLevel"];
        // Level 12 is also given in words, as 12th Grade. A cap of 0 comes back as 0, not as if it
        // were missing.
        Assert.Equal([pupil.Id, "12th Grade", "12", "30", "0", "2", "11"], members.Select(member => page[$"data.0.{member}"]));
        Assert.Equal("a_b#null#", (await teacher.Post("works/getHis", ("id", pupil.Id), ("type", "1")))["data"]);
        Assert.Equal("30", (await pupil.Post("works/getStuMaxLevel", ("stuid", pupil.Id)))["data.maxWorksLevel"]);
    }

    [Fact]
    public async Task AClassSendMakesOneWorkPerPupilAndTextOrNone()
    {
        // One text with a # is enough to refuse the whole send, including the sound first text.
        var refused = await teacher.Post("works/setClassAllStuWorks", ("classid", ClassId), ("data1", "a"), ("data2", "b#c"));
        Assert.Equal("400", refused.Result);
        await teacher.Post("works/setClassAllStuWorks", ("classid", ClassId), ("data1", "first\nline "), ("data2", "sec\u200Bond"));

        // Sixteen pupils with two works each make 32 rows, so the refused send has left none
        // behind.
        Assert.Equal(16 * 2, school.Dump().Count(row => row.StartsWith("works:")));
        // The zero-width character is removed, but the line break and the space at the end are
        // kept.
        Assert.Equal(["first\nline ", "second"], Column(await Works(await school.As("pupil"), "getStuWorkDatas"), "worksdata"));
    }

    [Fact]
    public async Task AFinishedWorkKeepsTheDateOfItsFinishAndADeletedOneIsGoneForGood()
    {
        // The list gives the works in the order they were sent, so ids[0] is a, ids[1] is b and
        // ids[2] is c.
        await teacher.Post("works/setOneStuWorks", ("stuid", PupilId), ("data1", "a"), ("data2", "b"), ("data3", "c"));
        var ids = Column(await Works(teacher, "getStuWorkDatas"), "id");
        school.Clock.Advance(TimeSpan.FromDays(3));
        var finished = Dates.Text(school.Server.Context.Now);
        await Change(teacher, "setWorkFinshi", ids[0]);
        school.Clock.Advance(TimeSpan.FromDays(1));
        // Finishing again a day later must keep the first date, which is compared at the end.
        await Change(teacher, "setWorkFinshi", ids[0]);
        await Change(teacher, "deleteStuWork", ids[2]);
        // Added after the newest work was deleted: if its id were given out again, the repeated
        // delete below would hit d instead of being refused.
        await teacher.Post("works/setOneStuWorks", ("stuid", PupilId), ("data1", "d"));

        Assert.Equal("403", (await Change(teacher, "deleteStuWork", ids[2])).Result);
        // A teacher who does not teach the pupil is refused, although the work exists and teaid is
        // their own.
        Assert.Equal("403", (await Change(await school.Stranger(Role.Teacher), "deleteStuWork", ids[1])).Result);
        Assert.Equal(["b", "d"], Column(await Works(teacher, "getStuWorkDatas"), "worksdata"));
        var past = await Works(teacher, "getWorksHis");
        // Only the finished work moves to the history, and the deleted one appears in neither
        // list.
        Assert.Equal(["a"], Column(past, "worksdata"));
        Assert.Equal(finished, past["data.0.createDate"]);
    }

    static List<string> Column(Answer page, string member) => [.. page.Json["data"]!.AsArray().Select(row => $"{row![member]}")];

    static Task<Answer> Works(Client client, string list) => client.Post($"works/{list}", ("stuid", PupilId), ("pageNum", "1"));

    /// <summary>
    /// Sends the caller's own id as teaid, so a stranger is refused for who they are and not for a
    /// mismatched form.
    /// </summary>
    static Task<Answer> Change(Client client, string change, string workId) =>
        client.Post($"works/{change}", ("workid", workId), ("teaid", client.Id));

    Task<Answer> Page(string list, string id, int page) =>
        teacher.Post($"works/{list}", ("id", id), ("pageNum", $"{page}"), ("teaid", teacher.Id));
}
