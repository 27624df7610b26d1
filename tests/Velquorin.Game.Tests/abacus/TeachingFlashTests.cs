/*
 * Checks the drills that flash numbers on an abacus and ask for them back. Watch runs the loop
 * while a drill is flashing and collects what was shown, and the answer is then pressed on the
 * keypad and judged.
 */
namespace Velquorin.Game.Tests;

public class TeachingFlashTests : TeachingFixture
{
    /// <summary>
    /// The base constructor has already reset the game when the pupil is set up here.
    /// </summary>
    public TeachingFlashTests() => Players.Pupil();

    [Fact]
    public void RecognitionShowsOneToNineAndThenWhateverIsPressed()
    {
        Open(Lesson.BasicFingering, zhu_teach_par.Recognition);
        Assert.Equal(Enumerable.Range(1, 9), Watch(() => !Screen.playRe_button.Active));
        Press("72");
        // The 2 is pressed while the 7 is still up, so it is ignored.
        Assert.Equal(("7", 7), (Screen.Answer_text.Text, Flashed()));
    }

    [Theory]
    [InlineData(zhu_teach_par.FlashInOrder, 7, "Answer In Order Level:7")]
    [InlineData(zhu_teach_par.FlashInReverse, 5, "Answer In Reverse Order Level:5")]
    public void ADrillJudgesTheOrderAndEndsWithoutTouchingTheRecord(int mode, int preset, string played)
    {
        zhu_teach_par.setParZhulveplusDrop(preset);
        zhu_teach_par.setParZhulveReDrop(preset);
        Open(Lesson.BasicFingering, mode);
        for (var question = 1; question <= 10; question++)
        {
            var numbers = Watch(() => Screen.Hint.Text != "Please answer");
            // True when exactly one side holds, so question 1 is answered in the wrong order in
            // both drills: reversed when the order is forward, and forward when it is reversed.
            if (mode == zhu_teach_par.FlashInReverse != (question == 1))
                numbers.Reverse();

            // A digit too many is ignored, and the back key steps over the separator.
            Press($"{numbers[0]}9<<<{numbers[0] % 10}{numbers[1]}{numbers[2]}9");
            Assert.Equal(string.Join('·', numbers), Screen.Answer_text.Text);
            Press(question == 2 ? "<<=" : "=");
            // Question 1 fails by its order and question 2 because its end was deleted, which
            // gives the 8/10 below.
            Assert.Equal(question <= 2 ? "Incorrect" : "Correct", Screen.Hint.Text);
            Loop.Advance(1);
        }
        Loop.Advance(5);
        Assert.Equal((played, "8/10", false), (Results.allque_t.Text, Results.right_t.Text, netCheck.nowCheck));
    }

    static int Flashed() => int.Parse(Screen.abacuscon.Node.Read());

    static List<int> Watch(Func<bool> flashing)
    {
        List<int> seen = [];
        var shown = false;
        Ticks.While(flashing, () =>
        {
            // A number is taken on the tick when the abacus turns from hidden to visible, so one
            // that stays up for many ticks is counted once.
            if (Screen.abacuscon.Node.Active && !shown)
                seen.Add(Flashed());
            shown = Screen.abacuscon.Node.Active;
        });
        return seen;
    }
}
