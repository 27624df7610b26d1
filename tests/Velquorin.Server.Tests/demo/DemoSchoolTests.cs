/*
 * Checks the demo school that a fresh start fills in: the levels and gold of its accounts, its two
 * classes, and how it stands up to the passing of time. The first test reads player records
 * straight from the store, the second moves the clock and restarts the server before it looks
 * again.
 */
namespace Velquorin.Server.Tests;

public class DemoSchoolTests
{
    [Fact]
    public async Task TheAccountsAreAsTheReadmeDescribesThem()
    {
        await using var school = await TestSchool.Start();

        Assert.Equal("36 3 2 5000 1", Record("pupil", "worksLevel multiLevel divisLevel gold baihuLevel"));
        Assert.Equal("81 3 2", Record("senior", "worksLevel multiLevel divisLevel"));
        Assert.Equal("81 14 22 43 100000 9", Record("ace", "worksLevel multiLevel divisLevel heartLevel gold baihuLevel"));
        Assert.Equal("81 14 22 43", Record("pupil24", "worksLevel multiLevel divisLevel heartLevel"));
        Assert.Equal("100", Record("teacher", "worksLevel"));
        // Logins are padded to two digits, pupil01 to pupil24.
        Assert.Equal(2, Enumerable.Range(1, 24).Select(number => school.Account($"pupil{number:00}").ClassId).Distinct().Count());
        Assert.Equal("1", (await school.Visitor.Post("admin/checkVersion"))["data.demo"]);

        string Record(string login, string keys)
        {
            var record = school.Store.Read(sql => PlayerRecords.Load(sql, school.Account(login)));
            return string.Join(' ', keys.Split(' ').Select(key => record[key]));
        }
    }

    [Fact]
    public async Task YearsLaterThePupilsHaveTheirProgressAndAreNoOlder()
    {
        await using var school = await TestSchool.Start();
        // Gold starts at 100000, so 12 after the restart can only be the upload.
        await (await school.As("ace")).Upload(("gold", "12"));

        // 1500 days are over four years, enough to change an age if birth dates stayed fixed. The
        // restart must come after the advance, so that the school starts up at the later date.
        school.Clock.Advance(TimeSpan.FromDays(1500));
        await school.Restart();

        var ace = await school.Visitor.LogIn("ace");
        Assert.Equal(("12", "12"), (ace["data.age"], ace["data.appPlayInfo.gold"]));
        Assert.Equal(23, school.Account("pupil24").Age(school.Server.Context.Now));
    }
}
