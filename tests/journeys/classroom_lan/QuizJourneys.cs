using static Velquorin.Piloting.Classroom;

namespace Velquorin.Journeys;

public class QuizJourneys
{
    [Fact]
    public void TwoPupilsAnswerASumASpokenSumAndAProductAndAreRankedByTheTeachersClock()
    {
        using var school = new School();
        var room = new Classroom(school);
        var teacher = room.OpenQuiz("teacher");
        var ada = room.Join(room.OpenQuiz("pupil").Fill("#nameInputField", "Ada"));
        var bo = room.Join(room.OpenQuiz("ace").Fill("#nameInputField", "Bo"));

        teacher.Tap("#weishuDropdown", "digit：2", "#koushuDropdown", "3 rows", "#displayTimeAddDropdown", "0.30", "Send");
        room.Until("Please Get Ready", teacher, ada, bo);
        var sums = ((Pilot[])[teacher, ada, bo]).Select(screen => Solve(screen.Watch(9, Board))).ToList();
        Assert.InRange(Assert.Single(sums.Distinct()), 30, 294);
        bo.Type(sums[0]).Key("Enter").Until("Correct！");
        room.Wait(2);
        ada.Type(sums[0]).Key("Enter").Until("Correct！");
        Reveal(room, teacher);
        Assert.Equal(($"{sums[0]}", "2", "1"), (teacher.TextOf(Board), Place(teacher, 0), Place(teacher, 1)));

        teacher.Tap("#voiceDropdown", "Listening 1", "Change speed", "#voiceSpeedDropdown", "Fast", "Send");
        room.Until("Listen", ada, bo);
        room.Until("Please Answer", ada, bo);
        Assert.All([ada, bo], pupil => Assert.Contains("say equals", pupil.Sounds()));
        var spoken = Solve(teacher.Do("reach Show answer").TextOf("#allquetext").Split('\n'));
        ada.Type(spoken).Key("Enter").Until("Correct！");
        bo.Type(-spoken).Key("Enter").Until("Incorrect！");
        Reveal(room, teacher);
        Assert.Equal(("1", "-", "Bo"), (Place(teacher, 0), Place(teacher, 1), teacher.TextOf("#playerStatusText[1]")));

        ada.Tap("Leave");
        room.Until("Student0：Waiting to connect", teacher);
        Assert.Equal("-", Place(teacher, 0));
        room.Join(ada);

        teacher.Tap("#voiceDropdown", "Flash", "Multiplication", "Send");
        room.Until(() => ((Pilot[])[teacher, ada, bo]).All(screen => screen.Find(Board)?.Text.Contains('x') == true));
        var line = teacher.TextOf(Board);
        Assert.All([bo, ada], pupil => Assert.Equal(line, pupil.Wait(3).TextOf(Board)));
        ada.Type(Solve(line)).Key("Enter");
        bo.Wait(5).Type(Solve(line)).Key("Enter");
        Reveal(room, teacher);
        Assert.Equal(("1", "2"), (Place(teacher, 0), Place(teacher, 1)));

        bo.Key("Escape").UntilScene(SceneIndex.Menu);
        room.Until("Student1：Waiting to connect", teacher);
        teacher.Key("Escape").UntilScene(SceneIndex.Menu);
        room.Until("Not connected to the teacher server......", ada);
    }

    static void Reveal(Classroom room, Pilot teacher)
    {
        room.Until("2 of 2 answered", teacher);
        teacher.Tap("Show answer");
    }

    static string Place(Pilot teacher, int row) => teacher.TextOf($"#playerRankingText[{row}]");
}
