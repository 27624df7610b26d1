namespace Velquorin.Game;

/// <summary>
/// The answering time that the teacher's board shows. The teacher's clock runs from the sending of the question, so it holds the
/// pupil's presentation and the link's delays too; the presentation's length follows from the question, which both devices have. A
/// pupil's own count is shown where it agrees with the teacher's within the link's round trip, and the teacher's otherwise, so that a
/// device that tells another time can change the shown seconds by no more than that. The places go by the teacher's clock alone.
/// </summary>
static class AnswerTiming
{
    /// <summary>What the frames of the presentation and the polling of the two devices may add to a time or take from it.</summary>
    const double FrameAllowance = 0.1;

    /// <summary>
    /// The seconds from a question's arrival until a pupil may answer it: the call to get ready, the count-in and the flashing up to the
    /// last row. The speaking of a spoken question takes as long as the pupil's voice does, which is not known here, and counts as none.
    /// </summary>
    public static double Presentation(QuestionData question)
    {
        var seconds = (double)CountIn.ReadySeconds;
        if (question.withVoice)
            return seconds;
        seconds += CountIn.Length;
        if (question.type == QuestionData.Addition)
            seconds += Math.Max(0, question.numbers.Count - 1) * (question.displayTime + question.hiddenTime);
        return seconds;
    }

    /// <summary>The answering time to show for an answer heard so many seconds after its question was sent.</summary>
    /// <param name="reported">The time that the pupil's device counted.</param>
    /// <param name="roundTrip">The latest round trip of the pupil's link.</param>
    public static double Shown(double heardAfter, QuestionData question, double reported, double roundTrip)
    {
        var teachers = Math.Max(0, heardAfter - Presentation(question));
        var least = question.withVoice ? 0 : teachers - roundTrip - FrameAllowance;
        return reported >= least && reported <= teachers + FrameAllowance ? reported : Math.Max(0, teachers - roundTrip);
    }
}
