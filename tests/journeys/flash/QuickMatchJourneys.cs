/*
 * Plays a flash-question match between a teacher and two pupils on one school server, once for
 * each question source. The pupils answer in turns while the teacher's board is read for their
 * order. The steps build on each other, since every ranking depends on the answers given before
 * it.
 */
namespace Velquorin.Journeys;

public class QuickMatchJourneys
{
    [Theory]
    [InlineData("#sharePlus", "Net", 3)]
    [InlineData("#startPlus", "Local", 10)]
    public void TwoPupilsRaceOnTheTeachersBoard(string publish, string source, int questions)
    {
        using var school = new School();
        var teacher = school.Pilot().Login("teacher").OpenQuickMatch().Tap("#pluslvButton", "3", "#maxQueDrop", "3", publish);
        teacher.Until("Reset count");
        var leo = school.Pilot(seed: 2).Login("pupil").FetchQuickMatch();
        var kai = school.Pilot(seed: 3).Login("ace").FetchQuickMatch();
        Assert.StartsWith(source, leo.TextOf("#MatchTypeText"));
        Assert.Equal("2", teacher.Wait(3).TextOf("#stuNumText"));

        var leosQuestions = leo.Tap("Start").AnswerFlashes(1);
        leo.Wait(0.1);
        Assert.Contains("Leo Martin", teacher.Tap("Start").Wait(3).TextOf("#row1"));

        var kaisQuestions = kai.Tap("Start").AnswerFlashes(questions);
        kai.Until($"{questions}/{questions}");
        Assert.Contains("Kai Tanaka", teacher.Wait(3).TextOf("#row1"));
        Assert.Contains("Leo Martin", teacher.TextOf("#row2"));

        // With 3 questions Leo has now seen 1 + 1 = 2, with 10 he has seen 1 + 8 = 9, as many as
        // Kai's list without its last entry. Only the Net run must give both pupils the same ones.
        leosQuestions.AddRange(leo.AnswerFlashes(questions - 2));
        leo.UntilAsked().Until($"{questions - 1}/{questions}");
        Assert.Equal(source == "Net", leosQuestions.SequenceEqual(kaisQuestions[..^1]));
        Assert.Equal($"1\nKai Tanaka\n{questions}\n{kai.TextOf("#score")}", teacher.Wait(3).TextOf("#row1"));
        Assert.Equal($"2\nLeo Martin\n{questions}\n{leo.TextOf("#score")}", teacher.TextOf("#row2"));
    }
}
