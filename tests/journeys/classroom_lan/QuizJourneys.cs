/*
 * Runs a teacher's quiz board and its pupils as separate programs in one classroom, and checks
 * questions, answers, ranking and what happens when somebody leaves, is killed or comes back.
 * AdaAndBo sets up the usual three, AskASum sends a question, and Reveal closes it once both
 * pupils have answered. The tests read the teacher's rows by number, 0 for Ada and 1 for Bo, which
 * rests on the order in which AdaAndBo lets them join. Steps that cross from one program to
 * another wait through the room, so that the message has time to arrive.
 */
using static Velquorin.Piloting.Classroom;

namespace Velquorin.Journeys;

public class QuizJourneys
{
    [Fact]
    public void TwoPupilsAnswerASumASpokenSumAndAProductAndAreRankedByTheTeachersClock()
    {
        using var school = new School();
        var (room, teacher, ada, bo) = AdaAndBo(school);

        AskASum(room, teacher, ada, bo);
        var sums = ((Pilot[])[teacher, ada, bo]).Select(screen => Solve(screen.Watch(9, Board))).ToList();
        // Single proves that the three screens showed the same sum. The limits are three times 10
        // and three times 98.
        Assert.InRange(Assert.Single(sums.Distinct()), 30, 294);
        // Bo answers first and Ada two seconds later, so the ranking must come out opposite to the
        // order of the rows.
        bo.Type(sums[0]).Key("Enter").Until("Correct！");
        room.Wait(2);
        ada.Type(sums[0]).Key("Enter").Until("Correct！");
        Reveal(room, teacher);
        Assert.Equal(($"{sums[0]}", "2", "1"), (teacher.TextOf(Board), Place(teacher, 0), Place(teacher, 1)));

        teacher.Tap("#voiceDropdown", "Listening 1", "Change speed", "#voiceSpeedDropdown", "Fast", "Send");
        room.Until("Listen", ada, bo);
        room.Until("Please Answer", ada, bo);
        Assert.All([ada, bo], pupil => Assert.Contains("say equals", pupil.Sounds()));
        // The pupils only heard this sum, so it is solved from the lines that the teacher's board
        // lists.
        var spoken = Solve(teacher.Do("reach Show answer").TextOf("#allquetext").Split('\n'));
        ada.Type(spoken).Key("Enter").Until("Correct！");
        bo.Type(-spoken).Key("Enter").Until("Incorrect！");
        Reveal(room, teacher);
        // A wrong answer gets no place at all, not the last one.
        Assert.Equal(("1", "-", "Bo"), (Place(teacher, 0), Place(teacher, 1), teacher.TextOf("#playerStatusText[1]")));

        ada.Tap("Leave");
        // Ada's row is freed and her place cleared. She joins again because the next Reveal needs
        // two answers.
        room.Until("Student0：Waiting to connect", teacher);
        Assert.Equal("-", Place(teacher, 0));
        room.Join(ada);

        teacher.Tap("#voiceDropdown", "Flash", "Multiplication", "Send");
        // The boards may still hold the last question, so the wait is for a text with the
        // multiplication sign on all three.
        room.Until(() => ((Pilot[])[teacher, ada, bo]).All(screen => screen.Find(Board)?.Text.Contains('x') == true));
        var line = teacher.TextOf(Board);
        // After three seconds the product must still stand there, the same as on the teacher's
        // board.
        Assert.All([bo, ada], pupil => Assert.Equal(line, pupil.Wait(3).TextOf(Board)));
        ada.Type(Solve(line)).Key("Enter");
        bo.Wait(5).Type(Solve(line)).Key("Enter");
        Reveal(room, teacher);
        // This time Ada was quicker, so the places are the reverse of the first round's.
        Assert.Equal(("1", "2"), (Place(teacher, 0), Place(teacher, 1)));

        // Bo leaves before the board closes, which leaves only Ada to be told.
        bo.Key("Escape").UntilScene(SceneIndex.Menu);
        room.Until("Student1：Waiting to connect", teacher);
        teacher.Key("Escape").UntilScene(SceneIndex.Menu);
        room.Until("The teacher has closed the quiz.", ada);
    }

    [Fact]
    public void APupilWhoLeavesOrWhoseProgramIsKilledDuringAQuestionKeepsItsAnswerOrGetsTheQuestion()
    {
        using var school = new School();
        var (room, teacher, ada, bo) = AdaAndBo(school);
        AskASum(room, teacher, ada, bo);
        var sum = Solve(ada.Watch(9, Board));
        ada.Type(sum).Key("Enter").Until("Correct！");
        room.Until("1 of 2 answered", teacher);

        ada.Tap("Leave");
        // The count covers only pupils who are present: it drops to 0 of 1 while Ada is away. Back
        // at 1 of 2 without a new answer from her, it shows that hers was kept.
        room.Until("0 of 1 answered", teacher);
        room.Join(ada);
        room.Until("1 of 2 answered", teacher);
        // The question comes at once, before the board could say that it waits for one.
        bo.Tap("Leave", "Join");
        room.Until("Please Get Ready", bo);

        // The new program starts empty, so name and host are filled in again before joining.
        bo = room.Restart(bo, "ace").Fill("#nameInputField", "Bo").Fill("#hostipText", "127.0.0.1").Tap("Join");
        room.Until("Please Get Ready", bo);
        // Bo's return added neither an answer nor a second row: his name stands on the board once.
        Assert.True(teacher.Shows("1 of 2 answered"));
        Assert.Single(teacher.Texts(), seen => seen.Text == "Bo");

        // Tapped directly, since Reveal would wait for a second answer that Bo never gives.
        teacher.Tap("Show answer");
        room.Until("Answers are closed.", bo);
        Assert.Equal("1", Place(teacher, 0));
    }

    [Fact]
    public void InAFullClassAPupilWhoseProgramIsKilledTakesItsPlaceBackAndANewcomerIsToldWhyNot()
    {
        using var school = new School();
        var (room, teacher, ada, bo) = AdaAndBo(school, seats: 2);
        // Bo's place is held for it only once the teacher has its name, which a program killed at once may not have sent yet.
        room.Until(() => Lists(teacher, "Bo"));
        bo = room.Restart(bo, "ace").Fill("#nameInputField", "Bo").Fill("#hostipText", "127.0.0.1").Tap("Join");
        // Told first that no place is free, Bo waits as a refused pupil would, until the teacher takes its claim or closes it.
        room.UntilInRealTime(() => bo.Shows("Waiting for teacher to send questions")
            && bo.Peek("NetworkEventManager.refusedAsFull") == bool.FalseString && Lists(teacher, "Bo"));
        Assert.Single(teacher.Texts(), seen => seen.Text == "Bo");
        Assert.True(teacher.Shows("Pupils 2 / 50"));

        var cy = room.OpenQuiz("senior").Fill("#nameInputField", "Cy").Fill("#hostipText", "127.0.0.1").Tap("Join");
        // Cy is told why, and the two who are in must not notice: their screens and the teacher's
        // count stay as they were.
        room.Until("Could not join: the teacher's quiz is full.", cy);
        Assert.True(ada.Shows("Waiting for teacher to send questions") && teacher.Shows("Pupils 2 / 50"));

        // Bo, back in its place, is not taken for one that was refused when the board closes.
        teacher.Key("Escape").UntilScene(SceneIndex.Menu);
        room.Until("The teacher has closed the quiz.", ada, bo);
    }

    [Fact]
    public void PupilsJoinAgainByThemselvesWhenTheBoardIsReopenedOrTheTeachersProgramRestarted()
    {
        using var school = new School();
        var (room, teacher, ada, bo) = AdaAndBo(school);

        teacher.Key("Escape").UntilScene(SceneIndex.Menu);
        room.Until("The teacher has closed the quiz.", ada, bo);
        teacher.Tap("#quiz").UntilScene(SceneIndex.QuizHost);
        room.Until("Pupils 2 / 50", teacher);
        // Nobody touched the pupils' programs, yet both are back and in the same rows as before.
        Assert.Equal(("Ada", "Bo"), (teacher.TextOf("#playerStatusText[0]"), teacher.TextOf("#playerStatusText[1]")));

        // Started again at once, the teacher's program could be back before the pupils notice: it stays down until they say why.
        teacher = room.Restart(teacher, "teacher", downUntil: () => ada.Shows("Lost the link") && bo.Shows("Lost the link"));
        room.Until("Pupils 2 / 50", teacher);
        // The teacher's count alone does not show that the pupils' screens have recovered, so
        // their notice has to go as well.
        room.Until(() => !ada.Shows("Lost the link") && !bo.Shows("Lost the link"));
        Assert.Equal(("Ada", "Bo"), (teacher.TextOf("#playerStatusText[0]"), teacher.TextOf("#playerStatusText[1]")));
    }

    /// <summary>A teacher with two pupils who have joined.</summary>
    static (Classroom Room, Pilot Teacher, Pilot Ada, Pilot Bo) AdaAndBo(School school, int? seats = null)
    {
        var room = new Classroom(school, seats);
        var teacher = room.OpenQuiz("teacher");
        // Ada has joined before Bo's program is even opened. This gives her row 0 and him row 1,
        // so swapping the two would break the checks by row.
        var ada = room.Join(room.OpenQuiz("pupil").Fill("#nameInputField", "Ada"));
        return (room, teacher, ada, room.Join(room.OpenQuiz("ace").Fill("#nameInputField", "Bo")));
    }

    /// <summary>Sends a sum of three rows of two digits, and waits for everybody to get ready for it.</summary>
    static void AskASum(Classroom room, params Pilot[] screens)
    {
        // The first screen must be the teacher's, as only that one sends. The rest, the teacher's
        // included, are waited for.
        screens[0].Tap("#weishuDropdown", "digit：2", "#koushuDropdown", "3 rows", "#displayTimeAddDropdown", "0.30", "Send");
        room.Until("Please Get Ready", screens);
    }

    /// <summary>
    /// Needs two pupils present and an answer from both, right or wrong; otherwise the awaited
    /// count does not appear.
    /// </summary>
    static void Reveal(Classroom room, Pilot teacher)
    {
        room.Until("2 of 2 answered", teacher);
        teacher.Tap("Show answer");
    }

    /// <summary>
    /// Compares the whole text, so a longer line that merely contains the name does not count.
    /// </summary>
    static bool Lists(Pilot teacher, string name) => teacher.Texts().Exists(seen => seen.Text == name);

    /// <summary>
    /// The row is the pupil's seat on the board, not the rank; the text in it is the rank, or "-"
    /// for none.
    /// </summary>
    static string Place(Pilot teacher, int row) => teacher.TextOf($"#playerRankingText[{row}]");
}
