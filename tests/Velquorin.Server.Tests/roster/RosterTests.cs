/*
 * Drives the roster admin command with CSV text and checks what it prints, what it leaves in the
 * store and who can log in afterwards. Tests of a live school pass their text to Import, which
 * writes it into the school's folder and runs the command beside the running server. They then
 * look through a client, the store or a full dump. The tests of founding a school and of a missing
 * file run the command on a temporary folder with no server.
 */
namespace Velquorin.Server.Tests;

public class RosterTests
{
    /// <summary>
    /// Two rows for mslee make one account: the second adds class 2A of South School and leaves the
    /// password blank. Four rows therefore give three accounts, of which only eva has no password.
    /// </summary>
    const string FirstRoster = """
        role,account,name,password,school,class,birth,sex,region,number
        teacher,mslee,"Lee, Anna",chalk,North School,1A;1B,,F,Northgate,T1
        teacher,mslee,"Lee, Anna",,South School,2A,,,,
        pupil,tom,王小明,beads,North School,1A,2015-06-01,M,Riverside,17
        pupil,eva,Eva,,South School,2A,,,,
        """;

    [Fact]
    public async Task AnImportMakesASchoolThatHadNoAccountsReadyToLogIn()
    {
        await using var school = await TestSchool.StartEmpty();
        Assert.Equal("not the acc", (await school.Visitor.LogIn("teacher"))["msg"]);
        Assert.Equal("0", (await school.Visitor.Post("admin/checkVersion"))["data.demo"]);

        // The leading byte order mark must not stick to the first column name, or "role" would not
        // be recognised.
        var terminal = await Import(school, "\uFEFF" + FirstRoster);

        Assert.Equal("Accounts added: 3, updated: 0. Without a password yet: 1.", terminal.Output.Trim());
        var tom = await school.Visitor.LogIn("tom", "beads");
        Assert.Equal(
            ["王小明", "North School", "1A", "1", "Riverside", "17", "0"],
            new[] { "stuName", "office.name", "kdwClass.classNo", "sex", "address", "stuNo", "appPlayInfo.level" }
                .Select(member => tom[$"data.{member}"]));
        var teacher = await school.Visitor.LogIn("mslee", "chalk");
        Assert.Equal(
            ("Lee, Anna", "0", "100"),
            (teacher["data.teaName"], teacher["data.appPlayInfo.level"], teacher["data.appPlayInfo.worksLevel"]));
        Assert.Equal((true, true), (Teaches(school, "mslee", "tom"), Teaches(school, "mslee", "eva")));
        // An account without a password must refuse an empty one, not match it.
        Assert.Equal("pwd fail", (await school.Visitor.LogIn("eva", ""))["msg"]);
        // Dump lists the columns of every table, so a password stored as plain text would show up
        // here.
        Assert.DoesNotContain(school.Dump(), row => row.Contains("beads") || row.Contains("chalk"));
    }

    [Fact]
    public async Task AnUpdateKeepsRecordsLoginsAndWhatTheFileLeavesOut()
    {
        await using var school = await TestSchool.StartEmpty();
        await Import(school, FirstRoster);
        var tom = await school.As("tom");
        await tom.Upload(("gold", "77"));

        // The columns are reordered and capitalised, and TOM must match the existing tom. Number
        // is present but blank for him, so it is cleared, while birth has no column and stays
        // 2015-06-01. His password is the one he already has, so his token must survive. The blank
        // password for mslee keeps chalk, and her single class 1B replaces 1A and 2A, so she loses
        // eva.
        await Import(school, """
            Role,Account,Name,School,Class,Password,Number
            pupil,TOM,Tom Wang,North School,1B,beads,
            teacher,mslee,"Lee, Anna",North School,1B,,T1
            """);

        Assert.Equal("200", (await tom.CheckToken("tom")).Result);
        var account = school.Account("tom");
        Assert.Equal((tom.Id, "Tom Wang", new DateOnly(2015, 6, 1), ""), (account.Id, account.Name, account.Birth, account.Number));
        Assert.Equal("77", school.Store.Read(sql => PlayerRecords.Load(sql, account))["gold"]);
        Assert.Equal((true, false), (Teaches(school, "mslee", "tom"), Teaches(school, "mslee", "eva")));
        Assert.Equal("200", (await school.Visitor.LogIn("mslee", "chalk")).Result);
    }

    [Fact]
    public async Task NamesLoseTheirFormatCharactersButPasswordsKeepThem()
    {
        await using var school = await TestSchool.StartEmpty();

        // Invisible characters sit in the name, password, school and class. Only the password
        // keeps its own, so "beads" without the zero-width space must fail. The leading "=" in the
        // region is ordinary text and stays.
        await Import(school, "role,account,name,password,school,class,region\n"
            + "pupil,tom,Tom\u202Egnaw,be\u200Bads,North\u200B School,1\u2066A,=Riverside\n");

        var tom = school.Account("tom");
        Assert.Equal(("Tomgnaw", "=Riverside"), (tom.Name, tom.Region));
        Assert.Equal("North School", school.Store.Read(sql => Schools.SchoolName(sql, tom.SchoolId)));
        Assert.Equal("1A", school.Store.Read(sql => Schools.ClassName(sql, tom.ClassId)));
        Assert.Equal("pwd fail", (await school.Visitor.LogIn("tom", "beads"))["msg"]);
        Assert.Equal("200", (await school.Visitor.LogIn("tom", "be\u200Bads")).Result);
    }

    [Fact]
    public async Task EveryErrorIsReportedByItsLineAndNothingIsImported()
    {
        await using var school = await TestSchool.Start();
        var before = school.Dump();

        var terminal = await Import(school, """
            role,account,name,password,school,class,birth,sex
            pupil,good,Good,secret1,New School,1A,2015-06-01,F

            head,a,A,secret2,New School,1A,,
            pupil,b,B,,New School,1A;1B,,
            pupil,c,C,,New School,1A,2015-02-30,X
            pupil,GOOD,Twin,,New School,1A,,
            pupil,teacher,T,,New School,1A,,
            pupil,d,,,New School,1A,2999-01-01,
            pupil,e,E,secret3
            pupil,f,F & G,,New School,1A,,
            pupil,g,"G,secret4,New School,1A,,
            """);

        Assert.Equal(1, terminal.ExitCode);
        Assert.Equal(
            [.. new[] { 4, 5, 6, 6, 7, 8, 9, 9, 10, 11, 12 }.Select(line => $"line {line}"), "Nothing was imported."],
            terminal.ErrorLines.Select(line => line.Split(':')[0]));
        Assert.DoesNotContain("secret", terminal.Error);
        Assert.Equal(before, school.Dump());
    }

    [Fact]
    public async Task OnlyASoundRosterFoundsASchool()
    {
        using var folder = new TempFolder();

        // The order matters, as both runs share one data folder: the rejected roster must not
        // create it, so the second run still founds the school from nothing.
        Assert.Equal((1, false), await Found(FirstRoster + "\nhead,a,A,,North School,1A,,,,"));
        Assert.Equal((0, true), await Found(FirstRoster));

        async Task<(int ExitCode, bool Founded)> Found(string csv)
        {
            var admin = new Admin(TimeProvider.System, () => "").CreateCommand();
            var terminal = await Terminal.Run(admin, "roster", folder.Write("roster.csv", csv), "--data", folder["school"]);
            return (terminal.ExitCode, Directory.Exists(folder["school"]));
        }
    }

    [Theory]
    [InlineData("missing.csv")]
    [InlineData("")]
    public async Task AFileThatCannotBeOpenedIsOneLine(string file)
    {
        using var folder = new TempFolder();
        var admin = new Admin(TimeProvider.System, () => "").CreateCommand();
        var terminal = await Terminal.Run(admin, "roster", file, "--data", folder["school"]);
        Assert.Equal((1, 1), (terminal.ExitCode, terminal.ErrorLines.Length));
    }

    [Theory]
    [InlineData("", "lacks the column \"role\"")]
    [InlineData("pupil,tom,Tom,secret,North School,1A", "lacks the column \"role\"")]
    [InlineData("role,account,name,school,class,birthday", "unknown column \"birthday\"")]
    [InlineData("role,account,name,school,class,name", "repeated column \"name\"")]
    [InlineData("role,acount,name,school,class", "lacks the column \"account\"", "unknown column \"acount\"")]
    public async Task AWrongHeaderIsExplained(string header, params string[] messages)
    {
        await using var school = await TestSchool.StartEmpty();

        var terminal = await Import(school, header);

        // The first message must head the errors, while the others may stand anywhere. The case
        // that begins with a pupil's row has no header at all, so the password in it must not be
        // echoed as an unknown column.
        Assert.Contains(messages[0], terminal.ErrorLines[0]);
        Assert.All(messages, message => Assert.Contains(message, terminal.Error));
        Assert.DoesNotContain("secret", terminal.Error);
    }

    [Fact]
    public async Task ARosterSavedWithSemicolonsIsReadAsOne()
    {
        await using var school = await TestSchool.StartEmpty();

        // With semicolons as separators, the comma in "Lee, Anna" needs no quotes but the class
        // list does. Tom is in 1B, so Teaches holds only if the quoted list was still split into
        // 1A and 1B.
        var terminal = await Import(school, """
            role;account;name;password;school;class
            teacher;mslee;Lee, Anna;chalk;North School;"1A;1B"
            pupil;tom;Tom Wang;beads;North School;1B
            """);

        Assert.Equal("Accounts added: 2, updated: 0.", terminal.Output.Trim());
        Assert.Equal("Lee, Anna", school.Account("mslee").Name);
        Assert.True(Teaches(school, "mslee", "tom"));
    }

    /// <summary>
    /// The year counts only once the birthday is reached: 2014-03-08 gives 11 on 2026-03-07, a day
    /// short of 12. A birth on 29 February has not come round by 28 February, hence 9, and a blank
    /// birth gives 0.
    /// </summary>
    [Theory]
    [InlineData("2014-03-08", "2026-03-07", 11)]
    [InlineData("2014-03-07", "2026-03-07", 12)]
    [InlineData("2016-02-29", "2026-02-28", 9)]
    [InlineData("", "2026-03-07", 0)]
    public void AgeTurnsOnTheBirthday(string birth, string today, int age) =>
        Assert.Equal(age, Dates.Age(Dates.ParseDay(birth), DateTime.Parse(today)));

    /// <summary>
    /// Each call overwrites the same roster.csv, so a second import in a test sees only its own
    /// text.
    /// </summary>
    static Task<Terminal> Import(TestSchool school, string csv) => school.Admin("roster", school.Folder.Write("roster.csv", csv));

    /// <summary>
    /// The account lookups open reads of their own inside the outer one, so this relies on
    /// Store.Read being able to nest.
    /// </summary>
    static bool Teaches(TestSchool school, string teacher, string pupil) =>
        school.Store.Read(sql => Reach.Pupil(sql, school.Account(teacher), school.Account(pupil).Id));
}
