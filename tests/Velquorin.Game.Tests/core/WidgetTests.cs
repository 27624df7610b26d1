/*
 * Drives the on-screen parts through simulated time and input: clock, keypad, pop-up, overlay and
 * status bar. A test shows a view in Scenes, posts keys or pointer events or calls the part
 * directly, and moves Loop forward so that timers and animations run. Loop is shared static state,
 * so the constructor resets it before each test.
 */
namespace Velquorin.Game.Tests;

public sealed class WidgetTests
{
    public WidgetTests() => Loop.Reset();

    /// <summary>
    /// A countdown without decimals rounds up, so 299.5 seconds left still show 05:00, while a
    /// clock counting up cuts 45.9 to 00:45. With decimals, 60.997 - 1 = 59.997 rounds to 60.00 and
    /// must carry into the minute, giving 01:00.00 and not 00:60.00.
    /// </summary>
    [Theory]
    [InlineData(TimeCountTypes.CountDown, TimedotTypes.No, 300, 0.5, "05:00")]
    [InlineData(TimeCountTypes.CountDown, TimedotTypes.No, 300, 1, "04:59")]
    [InlineData(TimeCountTypes.CountDown, TimedotTypes.No, 46, 0.7, "00:46")]
    [InlineData(TimeCountTypes.CountDown, TimedotTypes.have, 6, 0.7, "00:05.30")]
    [InlineData(TimeCountTypes.CountDown, TimedotTypes.have, 60.997f, 1, "01:00.00")]
    [InlineData(TimeCountTypes.Normol, TimedotTypes.No, 0, 45.9, "00:45")]
    [InlineData(TimeCountTypes.Normol, TimedotTypes.have, 0, 600, "10:00.00")]
    internal void TheClockShowsItsTimeAndCarriesTheMinute(TimeCountTypes kind, TimedotTypes format, float limit, double run, string shown)
    {
        Scenes.Show(ClockView.Build(out var clock, kind, format));
        clock.NormalStart(limit);
        Loop.Advance(run);
        Assert.Equal(shown, clock.TimeText!.Text);
    }

    [Fact]
    public void ACountdownTimesItsSectionsApartAndEndsOnce()
    {
        var clock = new timeCount();
        var ends = 0;
        clock.timeoverEvent += _ => ends++;
        Scenes.Show(new Node().RunBy(clock));

        clock.SetTimeCountStart(83, 0);
        clock.SetTimeCountRun(true, 0);
        Loop.Advance(75.9);
        clock.SetTimeCountStart(0, 2);
        // Just 7.1 of the 83 seconds are left, so a clock still running here would end before the
        // check for zero ends. Starting a section therefore has to hold the clock until it is
        // switched on again.
        Loop.Advance(30);
        clock.SetTime(-2);
        clock.SetTime(5);
        clock.TimeConSwich(true);
        Loop.Advance(2);
        Assert.Equal(0, ends);
        Loop.Advance(5);

        Assert.Equal((1, 0f), (ends, clock.TimeSecAll));
        // Results are minutes and seconds: 75.9 seconds in section 0 are cut to 1:15, and section
        // 1, which was never started, stays at zero.
        Assert.Equal([[1, 15], [0, 0], [0, 2]], Enumerable.Range(0, 3).Select(clock.getUseTime));
    }

    /// <summary>
    /// Entering nothing reports null. A second point is ignored, a leading point gets a zero before
    /// it, and backspace on an empty display does nothing. Of 33 nines 28 are kept, because a
    /// decimal cannot hold 29 of them.
    /// </summary>
    [Theory]
    [InlineData("", "", "nothing")]
    [InlineData("0", "0", "0")]
    [InlineData("1234.", "1,234.", "1234")]
    [InlineData("0.5.0", "0.50", "0.50")]
    [InlineData(".", "0.", "0")]
    [InlineData("\b79\b5", "75", "75")]
    [InlineData("999999999999999999999999999999999", "9,999,999,999,999,999,999,999,999,999", "9999999999999999999999999999")]
    public void TheKeypadShowsAndEntersWhatIsTyped(string keys, string shown, string entered)
    {
        Scenes.Show(KeypadView.Build(out var keypad));
        var numbers = new List<string>();
        keypad.GetCount += number => numbers.Add(number?.ToString() ?? "nothing");

        Press(keys);
        // Checked before Enter, since entering a number also clears the display.
        Assert.Equal(shown, keypad.KeyInputValue.Text);
        Press("\r");

        Assert.Equal([entered], numbers);
        Assert.Equal("", keypad.KeyInputValue.Text);
    }

    [Fact]
    public void AnAutomaticEntryStaysOnTheDisplayForAMoment()
    {
        Scenes.Show(KeypadView.Build(out var keypad));
        var numbers = new List<decimal?>();
        keypad.GetCount += numbers.Add;
        keypad.AutoInput = true;

        Press("42");
        // No Enter was pressed, and typing 4 then 2 reports 42 once, without a separate 4
        // beforehand.
        Assert.Equal([42], numbers);
        Assert.Equal("42", keypad.KeyInputValue.Text);
        Loop.Advance(0.25);
        Assert.Equal("", keypad.KeyInputValue.Text);
    }

    [Fact]
    public void TheLastOfOpeningAndClosingThePopUpWins()
    {
        Scenes.Show(Kit.Group(HintView.Build(out var hint)));
        hint.OpenHintText("First", false);
        Assert.False(hint.BackButton!.Active);
        hint.ClosePanel();
        // One tick lets the closing begin, so reopening has to cancel it. Otherwise the old close
        // would hide the second text within the next second.
        Loop.Tick();
        hint.OpenHintText("Second", true);
        Loop.Advance(1);
        Assert.Equal((true, "Second", Vector2.One), (hint.Node.Active, hint.hintText.Text, hint.MainHint.Scale));

        // Enter works as the back button, which the second opening made available.
        Press("\r");
        Loop.Advance(1);
        Assert.False(hint.Node.Active);
    }

    [Fact]
    public void ATapFallsThroughAnOverlayToEveryButtonBehindIt()
    {
        var pressed = new List<string>();
        Scenes.Show(Kit.Group(
            Kit.Primary("Back", () => pressed.Add("back")),
            Kit.Primary("Front", () => pressed.Add("front")),
            new Node().Sized(300, 300).RunBy(new InputOver())));

        Input.Post(new InputEvent.PointerDown(Vector2.Zero));
        Input.Post(new InputEvent.PointerUp(Vector2.Zero));
        Loop.Tick();

        // Both buttons react to the one tap, the later-added and therefore front one first, so
        // neither the overlay nor the front button may swallow it.
        Assert.Equal(["front", "back"], pressed);
    }

    [Fact]
    public void TheStatusBarScoresRightAnswersAndAMistakeBreaksTheCombo()
    {
        Scenes.Show(StatusView.Build(out var status));
        status.setStartDate(3);
        for (var answer = 0; answer < 11; answer++)
            status.setAnswerR(true, 0, 1, [1, 2, 3], Track.Plus, true, 5, 0, 0);
        status.setAnswerR(true, 0, 1, [1, 2, 3], Track.Plus, false, 0, 0, 0.1f);
        Assert.Equal(("13,201", "12", 1f), (status.score_t.Text, status.combo_t.Text, status.score_im.Fill));

        // The mistake costs one of three hearts and ends the combo, but the 13201 points already
        // earned stay.
        status.setAnswerR(false, 0, 1, [1, 2, 3], Track.Plus, false, 0, 0, 0);

        Assert.False(status.combo_t.Live);
        Assert.Equal([true, true, false], status.lifeIm.Select(heart => heart.Live));
        Assert.Equal((2, 13201, 0f), (status.relife(), status.reScore(), status.reAlltime()));
    }

    [Fact]
    public void ADecimalSumIsScoredInHundredthsAndAMistakeCostsLifePoints()
    {
        Scenes.Show(StatusView.Build(out var status));
        // Starting with 0 hearts switches to life points: the single mistake below leaves 90
        // showing and no heart visible.
        status.setStartDate(0);
        decimal[] question = [1.25m, 0.5m];

        status.setAnswerR_de(true, 0.05f, 0, question, Track.Plus);
        status.setAnswerR_de(false, 0, 0, question, Track.Plus);

        // The status bar scales the caller's own array in place, 1.25 to 125 and 0.5 to 50. After
        // two calls it has been scaled once, so the mistake must not multiply it again.
        Assert.Equal([125, 50], question);
        Assert.Equal(gamedate.getScore_de(1, [125, 50], Track.Plus, 0.05f), status.reScore());
        Assert.Equal((true, "90"), (status.life_t.Live, status.life_t.Text));
        Assert.DoesNotContain(status.lifeIm, heart => heart.Live);
    }

    /// <summary>
    /// Plays one key per character, with \b as backspace and \r as Enter. The tick after each key
    /// lets it be handled before the next one is posted.
    /// </summary>
    static void Press(string keys)
    {
        foreach (var key in keys)
        {
            Input.Post(new InputEvent.KeyDown(Keys.Of(key)));
            Input.Post(new InputEvent.KeyUp(Keys.Of(key)));
            Loop.Tick();
        }
    }
}
