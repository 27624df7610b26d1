/*
 * Drives the login screen against a scripted server, from refusals and a successful login to the
 * language choice and the device reset. The constructor opens the scene, taps the back panel away
 * and fills in the name "mia", so a test starts at the form. It then sets the server's reply,
 * calls loginIng or taps a button, advances the loop and reads the texts, the focus, the settings
 * and the posts that the server recorded.
 */
namespace Velquorin.Game.Tests;

public sealed class LoginTests : ShellTest
{
    const string Welcome = """
        {"result":"200","msg":"1","data":{"id":"p","appPlayInfo":{"level":"1","worksLevel":"3","multiLevel":"1","divisLevel":"1"}}}
        """;

    readonly login screen;

    public LoginTests()
    {
        server["checkVersion"] = """{"result":"200","data":{"version":"0.1"}}""";
        screen = Open<login>(SceneIndex.Login);
        Tap(screen.backPanel);
        screen.loginName.Text = "mia";
    }

    /// <summary>
    /// A null reply acts as a lost connection. The words "pwd fail" empty the password only when no
    /// other result code comes with them: with 429 the message is the general one and the password
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData(null, Notices.NetworkError, "secret")]
    [InlineData("""{"result":"204"}""", "This current version has expired", "secret")]
    [InlineData("""{"msg":"not the acc"}""", "Incorrect account", "secret")]
    [InlineData("""{"msg":"pwd fail"}""", "Incorrect password", "")]
    [InlineData("""{"result":"429","msg":"pwd fail"}""", "Could not log in", "secret")]
    [InlineData("<html>", "Could not log in", "secret")]
    public void ARefusalIsWordedAndLeadsBackToTheForm(string? reply, string message, string passwordKept)
    {
        server["login"] = reply;
        screen.LoginPwd.Text = "secret";

        screen.loginIng();
        // The second call comes while the first is still waiting and must be ignored, which the
        // single post to /login proves.
        screen.loginIng();
        Loop.Advance(2);
        Assert.StartsWith(message, screen.hitnText.Text);
        Assert.Single(server.Posts, post => post.Url.EndsWith("/login"));

        Press(Key.Escape);
        // Escape closes the waiting panel only; it must not also quit the application.
        Assert.False(screen.waitPanel.Active || Device.Quitting);
        Assert.Equal(("mia", passwordKept), (screen.loginName.Text, screen.LoginPwd.Text));
        // The name gets the focus only when the account is wrong; after any other refusal it is
        // the password field.
        Assert.Same(message == "Incorrect account" ? screen.loginName : screen.LoginPwd, Input.Focus);
    }

    /// <summary>
    /// The login is always by mia, so guides stored while leo was the last user are dropped and
    /// mia's own are kept.
    /// </summary>
    [Theory]
    [InlineData("mia", "#guide0_1_1")]
    [InlineData("leo", "")]
    public void ALoginResetsNoLevelsAndForgetsOnlyAnotherUsersGuides(string lastUser, string guidesKept)
    {
        Settings.SetString("LoginName", lastUser);
        Settings.SetString("guideData", "#guide0_1_1");
        server["login"] = Welcome;

        screen.loginIng();
        Loop.Advance(1.2);

        Assert.Equal(SceneIndex.Menu, Destination());
        Assert.DoesNotContain(server.Posts, post => post.Url.EndsWith("/info"));
        Assert.Equal(("mia", guidesKept), (Settings.GetString("LoginName"), UIGuide.FileData));
    }

    [Fact]
    public void TheResetSwitchUploadsZerosAndStays()
    {
        screen.setGameZero = true;
        server["login"] = Welcome;

        screen.loginIng();
        Loop.Advance(3);

        // The reply gave worksLevel 3, so a "0" in the last post comes from the switch and not
        // from the account.
        Assert.Equal("0", server.Posts[^1].Form["worksLevel"]);
        // An ordinary login has left for the menu after 1.2 seconds; this one still waits after 3.
        Assert.True(screen.waitPanel.Live);
    }

    [Fact]
    public void ChoosingALanguageStartsTheIntroAgainInIt()
    {
        screen.RePlay();
        Loop.Advance(2.5);

        Tap(screen.moveLanSelect.Children[0]);
        Loop.Advance(2.5);
        // Tap itself advances 0.2 seconds, so the intro is seen running about 2.7 seconds after
        // the choice and found finished a second later.
        Assert.True(screen.backPanel.Live);
        Assert.DoesNotContain(screen.backPanel.Tree(), node => node is Label label && label.Text.StartsWith("Count with beads"));

        Loop.Advance(1);
        Assert.Equal((true, false, "1"), (screen.form.Live, screen.moveLanSelect.Live, Settings.GetString("move")));
    }

    [Fact]
    public void TheDeviceIsResetOnlyAfterAYesWhichIsNotTheDefault()
    {
        Settings.SetString("LoginName", "mia");
        // The list is taken once, before the question is asked, and already holds its Yes button.
        // Single fails if a second button has the same text.
        var buttons = screen.form.Tree().OfType<Button>().ToList();
        // Enter must answer no just as Escape does, so that a stray key press cannot erase the
        // device.
        foreach (var answer in (Key[])[Key.Escape, Key.Enter])
        {
            Tap(buttons.Single(button => button.Text == "Reset device"));
            Press(answer);
            Loop.Advance(0.5);
            Assert.True(Settings.Has("LoginName"));
        }

        Tap(buttons.Single(button => button.Text == "Reset device"));
        Tap(buttons.Single(button => button.Text == "Yes"));
        Assert.Equal((false, false), (Settings.Has("LoginName"), screen.waitPanel.Active));
    }

    [Fact]
    public void AutomaticPlayHasNoAccountUnlessOneIsSet()
    {
        // Free mode is switched on first, and the base class has set an id, so both values checked
        // below must have been changed by SetAutoId.
        gamedate.setFreeMode(true);
        netCon.SetAutoId();
        Assert.Equal(("", false), (netCon.loginId, gamedate.getFreeMode()));

        Settings.SetString("autoPlayId", "robot");
        netCon.SetAutoId();
        Assert.Equal("robot", netCon.loginId);
    }

    [Fact]
    public void WithoutANetworkNothingIsSent()
    {
        Network.ForcedReachability = Reachability.None;
        // Drops what was posted while the screen opened, so that the empty list speaks for
        // loginIng alone.
        server.Posts.Clear();

        screen.loginIng();

        Assert.Equal(Notices.NetworkError, screen.hitnText.Text);
        Assert.Empty(server.Posts);
    }
}
