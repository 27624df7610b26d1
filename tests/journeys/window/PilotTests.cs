namespace Velquorin.Journeys;

public sealed class PilotTests
{
    [Theory]
    [InlineData("until Skip\ntap Log in", "covers it")]
    [InlineData("patience 2\nuntil No such words", "did not appear")]
    [InlineData("fly", "no command")]
    [InlineData("login nobody", "Incorrect account")]
    public void TheFirstCommandThatFailsEndsTheRun(string script, string reason)
    {
        using var pilot = Programs.Start("Velquorin.Pilot", []);
        pilot.StandardInput.Write($"{script}\ntexts\n");
        pilot.StandardInput.Close();
        var answers = pilot.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
        pilot.WaitForExit();

        Assert.Equal((1, script.Split('\n').Length), (pilot.ExitCode, answers.Length));
        Assert.Contains(reason, answers[^1]);
    }

    [Fact]
    public void ATeacherOfAnyNameIsLoggedIn()
    {
        using var school = new School();
        var roster = school.Folder("roster.csv");
        File.WriteAllLines(roster, ["role,account,name,school,class,password", "teacher,alee,Anna Lee,North School,1A,abacus"]);
        school.Admin("roster", roster);

        Assert.NotEqual(0, school.Pilot().Login("alee").Scene);
    }

    [Fact]
    public void AServerIsRememberedUntilTheLocalOneIsAskedFor()
    {
        using var school = new School();
        var data = school.Folder("laptop");
        school.Pilot("laptop").Dispose();
        school.StopServer();
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(data, "server-address.txt")));

        using (var remembering = new Pilot("--data", data))
            Assert.Contains("Network connection error", Assert.Throws<PilotException>(() => remembering.Login("pupil")).Message);
        using var local = new Pilot("--data", data, "--server", "local");
        Assert.Equal(1, local.Login("pupil").Scene);
    }
}
