/*
 * Builds the login screen and wires it to the login component, which holds the flow while this
 * class only places controls and passes taps on. Build stores the controls in the fields of
 * screen, which its routines read once they run. The form starts hidden, and login shows it when
 * the intro has ended or been skipped. The wait panel belongs to the form, so it disappears with
 * it when the intro is played again.
 */
namespace Velquorin.Game;

/// <summary>The sign-in form, with the intro before it and the wait panel that covers it while a call runs.</summary>
[Scene(SceneIndex.Login, "0_0login")]
sealed class LoginScene : Scene
{
    const float FormWidth = 400;

    /// <summary>
    /// With false, a login goes on into the application; the component's default would reset the
    /// account's levels instead.
    /// </summary>
    readonly login screen = new() { setGameZero = false };
    HintPanel resetQuestion = null!;

    /// <summary>
    /// Arguments run from left to right, so Form has set loginName before lanForntChang reads it.
    /// The node must keep the name lanChange, by which login.ChangeNetRoad finds it.
    /// </summary>
    protected override Node Build() => Kit.Group(
        screen.form = Kit.Page(Backdrops.Garden,
            Logo.Build(72).At(0, 286),
            Kit.Picture(Arts.Get("shell/art/pets"), 300).At(-440, -150),
            Form().At(0, -36),
            Kit.Secondary("Watch the intro", screen.RePlay, Icons.Play).Lettered(Theme.BodySize).At(-492, 308),
            Kit.Secondary("Reset device", AskToReset, Icons.Bin).Lettered(Theme.BodySize).At(508, 308),
            Kit.Patch(Theme.Paper, 170, 32, 16).With(screen.verdata = Kit.Caption().Sized(150, 24)).At(-531, -322),
            DemoNotice.Build().At(0, -322),
            new Node("lanChange").RunBy(new lanForntChang { FonrtText = [screen.loginName.Shown] }),
            GuideView.Build(GuideView.Home, GuideView.MascotSize),
            SubmitView.BuildCautious(out resetQuestion, Reset, () => resetQuestion.ClosePanel()),
            screen.waitPanel = WaitPanel()).Hidden(),
        screen.backPanel = new IntroMovie(),
        screen.moveLanSelect = Kit.Row(12, MovieLanguage(0, "中文"), MovieLanguage(1, "English")).Right().At(616, 308),
        UploadWatcherView.Build()).RunBy(screen, new backMain());

    void AskToReset() => resetQuestion.OpenHintText(
        "Erase all settings of this device?\nLevels, coins and pets are not touched.", true);

    void Reset()
    {
        resetQuestion.ClosePanel();
        screen.setSaveDateZero();
        screen.RePlay();
    }

    Button MovieLanguage(int index, string name) => Kit.Secondary(name, () => screen.SelectLan(index)).Lettered(Theme.BodySize);

    /// <summary>
    /// Enter in the password field and the button both call loginIng, which ignores a second call
    /// while the wait panel is up.
    /// </summary>
    Box Form()
    {
        screen.loginName = Kit.Field("Account", FormWidth).Named("loginName");
        screen.loginName.Submitted = () => Input.Focus = screen.LoginPwd;
        screen.LoginPwd = Kit.Password("Password", FormWidth).Named("LoginPwd");
        screen.LoginPwd.Submitted = screen.loginIng;
        return Kit.Card(FormWidth + 80, 496, Kit.Column(20,
            Kit.Text("Welcome!", Theme.KeySize).Sized(FormWidth, 40),
            Kit.Row(16, AccountType(0, "Pupil", "shell/art/pupil"), AccountType(1, "Teacher", "shell/art/teacher")).Named("accountType"),
            screen.loginName,
            screen.LoginPwd,
            Kit.Primary("Log in", screen.loginIng).Lettered(28).Sized(FormWidth, 68).Named("loginButton").OnKey(Key.Enter)));
    }

    /// <summary>
    /// The index counts from 0 and logintype from 1: the teacher's button passes 1, changType
    /// stores 2, and the tick compares with 1 + 1.
    /// </summary>
    Button AccountType(int index, string text, string art)
    {
        var tick = new Icon(Icons.Tick, Theme.Jade.Color).At(70, 42);
        return Kit.Button(Theme.White.Solid, 192, 136, () => screen.changType(index),
                Kit.Picture(Arts.Get(art), 90).At(0, 17),
                Kit.Heading(text).At(0, -44),
                tick)
            .Set(button => button.SelectedStyle = Theme.Jade.Soft with { Lip = Theme.Jade.Color, LipHeight = Theme.LipHeight })
            .EachTick(button => button.Selected = tick.Active = screen.logintype == index + 1);
    }

    /// <summary>
    /// Return gets no position here, because login sets it at each attempt: centred alone, or at
    /// 120 beside Download.
    /// </summary>
    Box WaitPanel() => WaitView.Build(out screen.hitnText,
        screen.lognErrorReturnButton_check = Kit.Primary("Download", screen.GoToUpdataURl, Icons.Download).OnKey(Key.Enter).At(-120, -66),
        screen.lognErrorReturnButton = Kit.Secondary("Return", screen.BackLogPage).OnKey(Key.Enter, Key.Escape));
}
