/*
 * Checks the rule that a pupil may save homework only after a teacher's login and password have
 * been entered on the pupil's own session. Check posts the teacher's credentials, Save then tries
 * to store a list, and the clock is moved to let a check or a waiting time run out. Both tests
 * start with the pupil logged in by InitializeAsync.
 */
namespace Velquorin.Server.Tests;

public sealed class TeacherCheckTests : IAsyncLifetime
{
    TestSchool school = null!;
    Client pupil = null!;

    public async Task InitializeAsync()
    {
        school = await TestSchool.Start();
        pupil = await school.As("pupil");
    }

    public async Task DisposeAsync() => await school.DisposeAsync();

    [Fact]
    public async Task APupilSavesOnlyShortlyAfterTheirOwnTeacherHasPassedTheCheckOnThatLogin()
    {
        var teacher = await school.As("teacher");
        await school.Stranger(Role.Teacher);
        // A pupil's login and another teacher's get the same 202 as an unknown one. The login is
        // compared along with the result so that a failure names it.
        foreach (var login in (string[])["", "nobody", "senior", "otherTeacher"])
            Assert.Equal((login, "202"), (login, (await Check(pupil, login, login == "" ? "" : DemoSchool.Password)).Result));
        Assert.Equal("203", (await Check(pupil, "teacher", "wrong")).Result);
        Assert.Equal("403", await Save(pupil, "unchecked"));

        Assert.Equal($"{school.Server.Context.Now:yyyy-MM-dd}", (await Check(pupil, "teacher", DemoSchool.Password))["data"]);
        Assert.Equal("200", await Save(pupil, "checked"));
        // Passing the check on the pupil's device must not end the teacher's own session.
        Assert.Equal("200", (await teacher.CheckToken("teacher")).Result);

        pupil = await school.As("pupil");
        Assert.Equal("403", await Save(pupil, "from another login"));
        await Check(pupil, "teacher", DemoSchool.Password);
        school.Clock.Advance(TeacherCheck.Lasts + TimeSpan.FromSeconds(1));
        Assert.Equal("403", await Save(pupil, "too late"));
        // The refused saves left the stored list untouched.
        Assert.Equal("checked", (await pupil.Post("worksdata/getworksdata", ("id", pupil.Id)))["data"]);
    }

    [Fact]
    public async Task GuessingHoldsUpOnlyThatPupilAndALoggedInTeacherNeedsNoPassword()
    {
        for (var guess = 0; guess < PasswordCheck.FreeFailures; guess++)
            await Check(pupil, "teacher", "wrong");
        var classmate = await school.As("senior");

        // Even the right password gets 203 while the wait lasts.
        Assert.Equal("203", (await Check(pupil, "teacher", DemoSchool.Password)).Result);
        Assert.Equal("200", (await Check(classmate, "teacher", DemoSchool.Password)).Result);
        Assert.Equal("200", (await school.Visitor.LogIn("teacher")).Result);
        var teacher = await school.As("teacher");
        // A teacher's own session suffices, with both fields empty.
        Assert.Equal("200", (await Check(teacher, "", "")).Result);
        Assert.Equal("200", await Save(teacher, "mine"));
        school.Clock.Advance(PasswordCheck.FirstWait);
        Assert.Equal("200", (await Check(pupil, "teacher", DemoSchool.Password)).Result);
    }

    static Task<Answer> Check(Client client, string login, string password) =>
        client.Post("admin/checkteacher", ("acc", login), ("pwd", password));

    static async Task<string?> Save(Client client, string list) =>
        (await client.Post("worksdata/saveworksdata", ("id", client.Id), ("workdata", list))).Result;
}
