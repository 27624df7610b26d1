using System.Globalization;
using static Velquorin.Piloting.Classroom;

namespace Velquorin.Journeys;

public class QuizTimingJourneys
{
    [Fact]
    public void TheBoardShowsTheTimeThatThePupilsOwnTimerShows()
    {
        using var school = new School();
        var room = new Classroom(school);
        var teacher = room.OpenQuiz("teacher");
        var ada = room.Join(room.OpenQuiz("pupil").Fill("#nameInputField", "Ada"));

        teacher.Tap("#weishuDropdown", "digit：2", "#koushuDropdown", "3 rows", "#displayTimeAddDropdown", "0.30", "Send");
        room.Until("Please Get Ready", teacher, ada);
        var sum = Solve(teacher.Watch(8, Board));
        ada.Watch(8, Board);
        room.Wait(1.5);
        ada.Type(sum).Key("Enter").Until("Correct！");
        var own = Seconds(ada.TextOf("#answerTimerText"));
        // The teacher times the answer by its own clock until it arrives, which a stepped clock would run ahead of.
        room.UntilInRealTime(() => teacher.Shows("1 of 1 answered"));
        teacher.Tap("Show answer");

        Assert.InRange(own, 2, 6);
        Assert.Equal(own, Seconds(teacher.TextOf("#playerStatusText[0]").Split('，')[1]), tolerance: 0.1);
    }

    static double Seconds(string text) => double.Parse(text.TrimEnd('s'), CultureInfo.InvariantCulture);
}
