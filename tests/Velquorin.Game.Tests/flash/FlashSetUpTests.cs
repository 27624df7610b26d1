/*
 * Checks how the flash screen arrives at the level and times of a game before the first question.
 * The levels come from the pupil's record, from static settings left by an earlier game, or from
 * the choosers, and Open brings them together. The tests then read the statics, the panels and the
 * caption that gameStart writes for the level being played.
 */
namespace Velquorin.Game.Tests;

public sealed class FlashSetUpTests : FlashFixture
{
    [Fact]
    public void EachOperationIsFreeOrByCourseOnItsOwnAndHiddenChoosersLeaveTheLevelsAlone()
    {
        Players.Pupil((RecordSlot.LevelOf(Track.Plus), 36), (RecordSlot.LevelOf(Track.Mul), 14), (RecordSlot.LevelOf(Track.Div), 21));

        Open();

        // Multiplication alone is finished at 14; addition at 36 and division at 21 are short of
        // 81 and 22, so they stay on their courses.
        Assert.Equal((false, true, false), (Screen.plusPanel.Free.Live, Screen.mulPanel.Free.Live, Screen.divPanel.Free.Live));
        Assert.Equal((36, 0, 21), (flashcon.pluslevel, flashcon.mullevel, flashcon.divlevel));
        Screen.gameStart(Track.Mul);
        Assert.Equal((true, FlashPhase.SetUp), (Screen.GameHint.Live, Screen.Phase));
    }

    [Theory]
    [InlineData(Track.Plus, "Addition & Subtraction Digit=12  Rows=2")]
    [InlineData(Track.Div, "Division 11digit ÷ 6digit")]
    public void CourseLevelsLeftBehindAreBroughtIntoTheFreeTables(int operation, string name)
    {
        (flashcon.pluslevel, flashcon.divlevel) = (80, 21);
        // The levels set above are course levels beyond the free tables; opening as a graduate
        // must bring them into range before a name is looked up.
        Graduate();
        Open();

        Start(operation);
        Answer(1);

        Assert.Equal(name, Screen.queMessage.Text);
    }

    [Fact]
    public void CrossDigitSumsPlayTheLevelThatTheirChooserShows()
    {
        Open();

        Screen.PlusDrop.Value = flashcon.CrossDigits;
        Start(Track.Plus);

        Assert.Equal("2&1 digit", Screen.crossLvDrop.Caption.Text);
        Assert.Equal("Cross-digits Addtion 2&1 digit  Rows=2", Screen.queMessage.Text);
        // The lengths are sorted because either term may be the longer one.
        Assert.All(Screen.questionslist, terms => Assert.Equal([1, 2], terms.Select(term => $"{term}".Length).Order()));
    }

    [Fact]
    public void TheHighSettingsKeepToTheirBoundsAndSetTheTimes()
    {
        Open();
        Screen.OpenHeightSet();

        // Twenty presses run past the bounds, so the figures below are the limits and not merely
        // where the presses ended.
        for (var press = 0; press < 20; press++)
        {
            Screen.setlevel(true);
            Screen.setrunTextCount(true);
            Screen.setFlashTime(true);
            Screen.setFlashTime_im(false);
            Screen.setFlashLevel(false);
        }
        Start(Track.Plus);

        Label[] figures = [Screen.level_text, Screen.runTextCount_text, Screen.flashtime_Text, Screen.flashtime_im_text];
        Assert.Equal(["8", "15", "1.05S", "0.05S"], figures.Select(figure => figure.Text));
        Assert.Equal((1.05f, 0.05f, "Fast"), (flashcon.flashtime, flashcon.flashtime_im, Screen.flashLevelText.Text));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 6)]
    public void AReplayKeepsItsLevelAndTheNextLevelComesFromTheRecord(bool sameLevel, int played)
    {
        Players.PupilAt(Track.Plus, 5);
        Open();
        Start(Track.Plus);

        // The record moves on between the two games, so a replay that read it would show level 6
        // where the same level, 5, is wanted.
        Players.PupilAt(Track.Plus, 6);
        (gameEndStatus.ReTakePar, gameEndStatus.ReTakeParSame) = (true, sameLevel);
        Open();

        // A replay skips the set-up panel and starts at once.
        Assert.False(Screen.startPanel.Live);
        Assert.Equal(GameFlowCon.getLevelName(Track.Plus, played), Screen.queMessage.Text);
    }
}
