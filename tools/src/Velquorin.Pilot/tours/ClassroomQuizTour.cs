/*
 * Runs one quiz room through three quizzes in a row: sums with a wrong answer, a multiplication
 * that two pupils answer correctly, and a listening question. The walk is a single sequence, and
 * each tap relies on the screen the previous step left on that device. Waits that concern several
 * devices go through the room, while the pilots themselves tap and type.
 */
namespace Velquorin.Piloting;

/// <summary>The quiz on the teacher's screen and on a pupil's.</summary>
sealed class ClassroomQuizTour : Tour
{
    protected override void Walk(School school)
    {
        var room = new Classroom(school);
        var teacher = Stop(room.OpenQuiz("teacher"), "quiz-empty");
        var pupil = Stop(room.OpenQuiz("pupil"), "quiz-join");
        Stop(room.Join(pupil), "quiz-waiting");
        var other = room.Join(room.OpenQuiz("ace"));

        teacher.Tap("Addition & Subtraction", "#koushuDropdown", "5 rows", "#weishuDropdown", "digit：3");
        Stop(teacher.Tap("#displayTimeAddDropdown"), "quiz-times");
        teacher.Tap("0.40", "Send");
        room.Until("Please Get Ready", teacher, pupil);
        Stop(pupil, "quiz-get-ready", 0);
        Stop(pupil.Wait(2.2), "quiz-count-in", 0);
        Stop(teacher.Wait(9.7), "quiz-flash", 0);
        // The answer is fixed and typed without reading the question, because the next stop is
        // meant to show an incorrect one.
        Stop(pupil.Until("Please Answer").Type("-12"), "quiz-answering");
        Stop(pupil.Key("Enter"), "quiz-incorrect");
        room.Until("Answered", teacher);
        teacher.Tap("Show answer", "Multiplication");

        Stop(teacher, "quiz-multiplication-settings").Tap("Send");
        Stop(teacher.Until("End now"), "quiz-get-ready", 0);
        room.Until("x", pupil, other);
        // The board is read only once both pupils can send. Find is dereferenced without a null
        // check, so the wait for "x" has to come first.
        room.Until(() => pupil.Find("Send")!.Tappable && other.Find("Send")!.Tappable);
        var product = Classroom.Solve(pupil.TextOf(Classroom.Board));
        // The teacher's clock times the answers, so it runs on while the pupils think.
        room.Wait(1);
        // Both pupils send the product read from one board, but this one answers after about one
        // second and the other about two seconds later, which gives the ranking two different
        // times.
        other.Type(product).Key("Enter");
        room.Wait(2);
        Stop(pupil.Type(product).Key("Enter"), "quiz-correct");
        room.Until("2 of 2 answered", teacher);
        Stop(teacher, "quiz-answers");
        Stop(teacher.Tap("Show answer"), "quiz-ranking");

        teacher.Tap("Addition", "#voiceDropdown", "Listening 1", "#koushuDropdown", "15 rows", "Hide IP", "Hide Student");
        teacher.Tap("Send");
        room.Until("Listen", pupil);
        Stop(pupil, "quiz-listening");
        Stop(teacher.Tap("Show answer"), "quiz-spoken-answer");

        // The first teacher's device is still running its quiz, so a second one on the same scene
        // meets the port in use.
        var second = room.Device(teacher.Scene);
        Stop(second.Until("is in use"), "quiz-port-in-use");
    }
}
