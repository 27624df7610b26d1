using System.Net;
using System.Net.Sockets;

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
        // Another test's server could otherwise be given the freed port and answer in its place.
        using var held = HoldPort(new Uri(school.Address).Port);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(data, "server-address.txt")));

        using (var remembering = new Pilot("--data", data))
            Assert.Contains("Network connection error", Assert.Throws<PilotException>(() => remembering.Login("pupil")).Message);
        using var local = new Pilot("--data", data, "--server", "local");
        Assert.Equal(1, local.Login("pupil").Scene);
    }

    /// <summary>
    /// Binds a loopback port without listening on it, so that a connection to it is refused and no other server is given it. A
    /// connection closed a moment before may still hold the port, which is then left as it is.
    /// </summary>
    static Socket? HoldPort(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ExclusiveAddressUse = true };
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }
}
