/*
 * Checks timed practice on the teaching screen: which levels a player may choose, how answers are
 * judged, and what a run pays in score, experience and coins. A run starts through Open, takes
 * answers from the keypad and ends at the result panel after ten questions or when time is up. A
 * wrong answer can bring up the offer of a demonstration, and setPlayon accepts or declines it
 * before the run goes on.
 */
namespace Velquorin.Game.Tests;

public class TeachingPracticeTests : TeachingFixture
{
    [Theory]
    [InlineData(Lesson.BasicFingering, 1, 1, 0)]
    [InlineData(Lesson.ComplementsOfFive, 10, 4, 3)]
    [InlineData(Lesson.ComplementsOfFive, 30, 18, 18)]
    [InlineData(Lesson.TenMinus, 80, 28, 27)]
    [InlineData(Lesson.TenPlus, 3, 1, 0)]
    public void APupilsListEndsAtTheirLevelAndMarksTheClearedOnes(int lesson, int courseLevel, int listed, int marked)
    {
        Players.PupilAt(Track.Plus, courseLevel);
        Open(lesson);
        var list = Screen.lvDrop;
        // The last listed level is the one preselected. At course level 10 the lesson lists four
        // with three marked, and at 30 its 18 levels are all marked.
        Assert.Equal((listed, listed - 1), (list.Options.Count, list.Value));
        Assert.Equal(marked, list.Options.Count(level => level.Text.EndsWith(" √")));
    }

    [Fact]
    public void ALessonThatThePupilHasNotReachedStartsNothingAndSaysWhy()
    {
        Players.PupilAt(Track.Plus, 5);
        Open(Lesson.ComplementsOfFive, zhu_teach_par.TimedPractice);
        Assert.Equal("<Compliments of 5> requires the completion of <Basic fingering> to enter.", Screen.Hintcon.hintText.Text);
        Assert.False(Screen.gamerunPanel.Active);

        Open(Lesson.Multiplication, zhu_teach_par.TimedPractice);
        Assert.Equal((true, false), (Screen.GameHint.Active, Screen.gamerunPanel.Active));
    }

    /// <summary>
    /// The pupil stands at level 2, so ten right answers there earn 10, while level 1 is already
    /// cleared and earns nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 10)]
    [InlineData(1, 0)]
    public void OnlyALevelNotYetClearedEarnsExperience(int level, int experience)
    {
        Players.PupilAt(Track.Plus, 2);
        Open(Lesson.NoFormula, zhu_teach_par.TimedPractice, level);
        AnswerSums(10);
        Loop.Advance(1);
        Assert.Equal(("10/10", "382"), (Results.right_t.Text, Results.score_t.Text));
        Assert.Equal(experience, studentData.getNowWorkExp(Track.Plus));
    }

    [Theory]
    [InlineData(true, "382")]
    [InlineData(false, "343")]
    public void TheScoreShownAtTheLastAnswerIsTheRunsScore(bool lastRight, string score)
    {
        Players.PupilAt(Track.Plus, 2);
        Open(Lesson.NoFormula, zhu_teach_par.TimedPractice, level: 2);
        AnswerSums(9);
        Press($"{(lastRight ? Question.Sum() : Question.Sum() + 1)}=");
        // Read before the loop advances, so the header must already include the last answer and
        // any bonus.
        var header = Screen.playerUI.score_t.Text;
        Loop.Advance(lastRight ? 3 : 1.5);
        if (!lastRight)
        {
            // After a wrong answer the offer holds the run back, and the results come only when it
            // is declined.
            Screen.setPlayon(false);
            Loop.Advance(1);
        }

        Assert.Equal((score, score), (header, Results.score_t.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TimeOverAfterTheLastAnswerEndsTheRunOnce(bool right)
    {
        Players.PupilAt(Track.Plus, 1);
        Open(Lesson.NoFormula, zhu_teach_par.TimedPractice);
        AnswerSums(9);
        Press($"{(right ? Question.Sum() : 99)}=");
        Loop.Advance(1.5);
        // Only the wrong answer brings up the offer. Time then runs out, and the offer has to
        // close by itself.
        Assert.Equal(!right, Screen.selectPlay.Active);

        Screen.GameTimeCon.SetTime(0);
        Loop.Advance(0.1);
        Assert.False(Screen.selectPlay.Active);
        // Declining after the run has ended must not end it again. The coins below would show a
        // second payment, as the balance has to be 5000 plus one run's coins.
        Screen.setPlayon(false);
        Loop.Advance(10);
        Assert.Equal(5000 + int.Parse(Results.coin_t.Text), int.Parse(studentData.getStudentData(6)));
        Assert.Equal(right ? 10 : 9, studentData.getNowWorkExp(Track.Plus));
    }

    [Fact]
    public void AnAnswerIsShownWithSeparatorsAndKeptWithin32Bits()
    {
        Players.Teacher();
        Open(Lesson.Division, zhu_teach_par.TimedPractice, level: 3);
        Assert.True(Screen.dotButton.Active);
        // The remainder key and the check key do nothing on an empty answer, and the final 8 is
        // refused because 2,147,483,648 is one above the largest int. Five back presses leave
        // 2147. A second remainder key is ignored, and so is a check without a remainder digit.
        // One back press removes the whole row of dots.
        foreach (var (keys, shown) in new[]
        {
            ("%=2147483648", "214,748,364"), ("<<<<<%%=", "2147......"), ("1000", "2,147......1,000"),
            ("<<<<", "2,147......"), ("<", "2,147"),
        })
        {
            Press(keys);
            Assert.Equal((shown, ""), (Screen.Answer_text.Text, Screen.ansParText.Text));
        }
    }

    [Fact]
    public void ARemainderMustBeGivenAndIsDemonstratedAfterAMistake()
    {
        Players.Teacher();
        Open(Lesson.Division, zhu_teach_par.TimedPractice, level: 3);
        Press($"{Question[0] / Question[1]}%{Question[0] % Question[1]}=");
        Assert.Equal("Correct", Screen.Hint.Text);
        Loop.Advance(2);

        var (quotient, remainder) = Math.DivRem(Question[0], Question[1]);
        // The right quotient alone is judged incorrect, because this question has a remainder to
        // give.
        Press($"{quotient}=");
        Assert.Equal("Incorrect", Screen.Hint.Text);
        Loop.Advance(1);
        Screen.setPlayon(true);
        var timeLeft = Screen.GameTimeCon.TimeSecAll;
        Ticks.While(Screen.AbplayIsPlaying);
        Assert.Equal(($"{quotient}......{remainder}", remainder), (Screen.ansPlaytext.Text, Screen.DivAbcuscon.OtherCount));
        // The clock stands still during the demonstration. After it is declined the clock runs
        // again, so one second later it shows one second less.
        Assert.Equal(timeLeft, Screen.GameTimeCon.TimeSecAll);

        Screen.setPlayon(false);
        Loop.Advance(1);
        Assert.Equal("No.3        Total: 10", Screen.queIndexText.Text);
        Assert.Equal(timeLeft - 1, Screen.GameTimeCon.TimeSecAll, 0.05);
    }

    [Fact]
    public void ALongDivisionIgnoresANeedlessRemainderAndMovesOnWithoutTheOffer()
    {
        Players.Teacher();
        Open(Lesson.Division, zhu_teach_par.TimedPractice, level: 10);
        // At this level the typed remainder of 2 is disregarded and the quotient decides.
        Press($"{Question[0] / Question[1]}%2=");
        Assert.Equal("Correct", Screen.Hint.Text);
        Loop.Advance(2);
        Press("0=");
        Loop.Advance(2);
        // The wrong answer 0 moves straight on to question 3, with no demonstration offered.
        Assert.Equal((false, "No.3        Total: 10"), (Screen.selectPlay.Active, Screen.queIndexText.Text));
    }
}
