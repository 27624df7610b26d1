/*
 * Checks the demonstration mode of the teaching screen, from the typed or requested formula to the
 * answer left on the abacus. AbplayIsPlaying is the link between the steps: it must stay false
 * after a refusal, and Ticks.While runs the loop on it until a playback ends.
 */
namespace Velquorin.Game.Tests;

public class TeachingDemonstrationTests : TeachingFixture
{
    [Theory]
    [InlineData(Lesson.NoFormula, "3", 1, "5", FormulaCheck.BelowZero)]
    [InlineData(Lesson.NoFormula, "123456789012345678901234567890123", 0, "1", FormulaCheck.TooLarge)]
    [InlineData(Lesson.NoFormula, "1.5", 0, "1", FormulaCheck.WholeNumbersOnly)]
    [InlineData(Lesson.Division, "8", 3, "0", FormulaCheck.ZeroDivisor)]
    [InlineData(Lesson.Division, "7", 3, "2", FormulaCheck.Remainder)]
    public void ATypedFormulaThatCannotBePlayedStartsNothing(int lesson, string first, int sign, string second, string reason)
    {
        Players.Teacher();
        Open(lesson, zhu_teach_par.Demonstration);
        var keyboard = Screen.zhuTeachBroad;
        // The space stands for the sign key, so "7 2" with sign 3 is typed as 7 ÷ 2.
        foreach (var key in $"{first} {second}")
        {
            if (key == ' ')
                keyboard.addSign(sign);
            else if (key == '.')
                keyboard.setDot();
            else
                keyboard.countKeyBoradInput(key - '0');
        }
        keyboard.StartPlatAb();
        // The reason appears as a hint, nothing plays, and the keyboard stays open so that the
        // formula can be corrected.
        Assert.Equal((reason, false, true), (Screen.Hintcon.hintText.Text, Screen.AbplayIsPlaying(), keyboard.Node.Active));
    }

    [Fact]
    public void AMultiplicationIsBusyFromItsRequestToItsEnd()
    {
        Players.PupilAt(Track.Plus, 81);
        Open(Lesson.Multiplication, zhu_teach_par.Demonstration);
        Loop.Tick();
        Screen.OpenAbplye([406, 25], Track.Mul);
        // Replay and next are pressed about once a second during the playback. Both must be
        // ignored, or the lines and the result of 406 x 25 = 10,150 below would belong to another
        // formula.
        for (var second = 0; second < 8; second++)
        {
            Loop.Advance(0.98);
            Screen.setPlayon(true);
            Screen.NextAppealQue();
        }
        Ticks.While(Screen.AbplayIsPlaying);
        Assert.Equal(["406", "x 25", "", ""], Screen.quePlaytexts.Select(line => line.Text));
        Assert.Equal(("10,150", 10150), (Screen.ansPlaytext.Text, Screen.abcuscon2.Value()));

        // Once the playback has ended the same call is accepted and plays the next product, 78 x
        // 2.
        Screen.NextAppealQue();
        Ticks.While(Screen.AbplayIsPlaying);
        Assert.Equal(78 * 2, Screen.abcuscon2.Value());
    }

    [Fact]
    public void ANoFormulaPairPlaysAndCanBePlayedAgain()
    {
        Players.Pupil();
        Open(Lesson.BasicFingering, zhu_teach_par.Demonstration);
        Screen.setTeachMessage(4);
        Ticks.While(Screen.AbplayIsPlaying);
        Screen.setPlayon(true);
        // Ticks.While returns the seconds that passed, so this checks the length of the replay as
        // well as that it ends.
        Assert.Equal(8.5, Ticks.While(Screen.AbplayIsPlaying), 0.05);
        Assert.Equal(("4", 4), (Screen.ansPlaytext.Text, Screen.abcuscon2.Value()));
    }
}
