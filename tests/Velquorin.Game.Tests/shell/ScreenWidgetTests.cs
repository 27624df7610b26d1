/*
 * Tests small screen components, each in a bare scene made by Scenes.Show instead of a loaded one.
 * Time passes only through Loop and the Tap and Press helpers, so a test can look at an animation
 * midway and again at rest.
 */
namespace Velquorin.Game.Tests;

public sealed class ScreenWidgetTests : ShellTest
{
    [Fact]
    public void TheLevelPickerFansOutItsFirstButtonsAndTakesAChoice()
    {
        var picker = new lvChange { GameType = lvChange.Grades };
        var chosen = 0;
        var buttons = Scenes.Show(picker.Build(15, () => picker.OpenSelectButton(6), number => chosen = number).At(-300, 200))
            .Children.OfType<Button>().ToList();

        Tap(buttons[0]);
        Loop.Advance(0.5);
        // Seven are live: the head button, which stays, and the six that OpenSelectButton asked
        // for out of 15.
        Assert.Equal(7, buttons.Count(button => button.Live));
        // Four buttons fill a row, so the fourth choice ends the first row at x 600 and the fifth
        // starts the next at x 0.
        Assert.Equal((new Vector2(600, -75), new Vector2(0, -150)), (buttons[4].Position, buttons[5].Position));

        Tap(buttons[5]);
        // This tap comes while the picker is closing after the choice of 5, and must not change
        // that choice.
        Tap(buttons[6]);
        Loop.Advance(0.5);
        Assert.Equal((5, 5, "8th Grade"), (chosen, picker.getLv(), buttons[0].Text));
        Assert.True(Assert.Single(buttons, button => button.Live).Interactable);
    }

    [Fact]
    public void ABlackboardTakesThePointerButLeavesTheKeysToTheScreen()
    {
        var board = Scenes.Show(new Node().RunBy(new backMain()).With(Blackboard.Plain(400, 300))).Children[0];
        Assert.Same(board, Input.HitsAt(board.CanvasPosition).First());

        Input.Post(new InputEvent.KeyDown(Key.Left));
        Loop.Tick();
        Assert.True(Input.Held(Key.Left));
        Press(Key.Escape);
        // A scene made by Show has index -1, so any other index proves that Escape reached
        // backMain past the board.
        Assert.NotEqual(-1, Scenes.Index);
    }

    [Fact]
    public void ASlideIgnoresAnotherUntilItHasEnded()
    {
        var slide = new automove { startTarget = new Vector2(0, 10), endTarget = new Vector2(0, -500) };
        var panel = Scenes.Show(new Node().Hidden().RunBy(slide));

        slide.setTarMove(_Positive: true, _Off: false);
        Loop.Advance(0.5);
        // Half a second in, the first slide is still under way, so this call is dropped and the
        // panel comes to rest at startTarget, still active.
        slide.setTarMove(_Positive: false, _Off: true);
        Loop.Advance(1);
        Assert.Equal((true, 10), (panel.Active, panel.Y));

        slide.setTarMove(_Positive: false, _Off: true);
        Loop.Advance(0.7);
        Assert.Equal((false, -500), (panel.Active, panel.Y));
    }

    [Fact]
    public void APopPeaksAndComesToRest()
    {
        var pop = new ButtonAni { TarGetV = new Vector2(3), Speed = 10 };
        var peak = 0f;
        // The scale is sampled at each tick because the peak falls between the checks. It has to
        // reach exactly 3, without overshooting, and return to the node's own 2.
        var button = Scenes.Show(new Node().Scaled(2).RunBy(pop).EachTick(node => peak = Math.Max(peak, node.Scale.X)));

        pop.setAniOn();
        Loop.Advance(1);

        Assert.Equal((3, 2, false), (peak, button.Scale.X, pop.Enabled));
    }

    [Fact]
    public void APulseGoesToAndFroAndRestsWhenHidden()
    {
        var button = Kit.Primary("Help", () => { });
        var scales = new List<float>();
        var hint = Scenes.Show(Kit.Group(button).RunBy(new itweenScale { EndScale = new Vector2(2) }));
        hint.EachTick(node => scales.Add(node.Scale.X));

        Loop.Advance(1.5);
        Assert.True(button.Interactable);
        // Skipping to the first scale near 2 and then finding one near 1 shows that the pulse
        // comes back and does not only grow.
        Assert.Contains(scales.SkipWhile(scale => scale < 1.9f), scale => scale < 1.1f);

        hint.Active = false;
        Assert.Equal((1, false), (hint.Scale.X, button.Interactable));
    }

    [Fact]
    public void TheChoiceOfCharactersReachesLiveAndLaterTextsButOnlyOnceASwitchHasListened()
    {
        // No switch has listened yet, so this choice is lost and the text below starts with
        // simplified characters.
        JianFanSwitch.Choose(1);
        var first = Scenes.Show(Kit.Body("骨").RunBy(new JianFanSwitch()));
        Assert.False(first.Font.Traditional);

        JianFanSwitch.Choose(1);
        Assert.True(first.Font.Traditional);
        Assert.True(Scenes.Show(Kit.Body("骨").RunBy(new JianFanSwitch())).Font.Traditional);

        Scenes.Show(new Node());
        // The new scene has no switch, yet the choice counts because one has listened before: 0
        // turns useJianTi on again.
        JianFanSwitch.Choose(0);
        Assert.True(JianFanSwitch.useJianTi);
    }

    [Theory]
    [InlineData(0, "笔数")]
    [InlineData(1, "口数")]
    public void TheWordForRowsFollowsTheLanguage(int language, string word)
    {
        var label = Kit.Body();
        // The null entries stand for texts that a screen lacks; the change of language has to pass
        // over them and still reach the label and the dropdown.
        var words = new lanForntChang { FonrtText = [null], kouText = [null, label] };
        var dropdown = Scenes.Show(Kit.Dropdown(200, null, "口数").RunBy(words, new checkDropdata { Language = language }));

        words.ChangeLan_type(language);

        Assert.Equal((word, word, word), (label.Text, dropdown.Options[0].Text, dropdown.Caption.Text));
    }
}
