/*
 * Plays the falling columns with two logins. The pupil meets the locked mode and the locked level,
 * then plays an easy game to its results, while the ace plays addition, multiplication and
 * division at raised levels. Escape ends each of the ace's games before the next mode is chosen,
 * so the three games must stay in sequence.
 */
namespace Velquorin.Piloting;

/// <summary>The falling columns: the set-up and its gates, each mode in play, a column cleared and one taken, and the results.</summary>
sealed class ColumnsTour : Tour
{
    protected override void Walk(School school)
    {
        var pupil = Stop(school.Pilot().Login("pupil").OpenColumns(), "columns-set-up");
        Stop(pupil.Tap("#Start Division"), "columns-mode-locked");
        Stop(pupil.Tap("Return", "#Addition level more", "#guideStart"), "columns-level-locked");
        Stop(pupil.Tap("Return", "#Addition level less", "#guideStart").Wait(8), "columns-easy");
        Stop(pupil.AnswerColumns(), "columns-cleared", settleSeconds: 0.25);
        // Nothing more is typed after the cleared column, so the game has to end by itself, hence
        // the longer patience.
        Stop(pupil.Patience(60).Until("Again").Wait(4), "columns-results");

        var ace = school.Pilot().Login("ace").OpenColumns().Tap(Enumerable.Repeat("#Addition level more", 9));
        Stop(ace.Tap("#guideStart").Wait(6.5).AnswerColumns().Wait(19), "columns-addition");
        Stop(ace.UntilGone("#timeLeft"), "columns-taken", settleSeconds: 0.3);
        ace.Key("Escape").Tap(Enumerable.Repeat("#Multiplication level more", 7));
        Stop(ace.Tap("#Start Multiplication").Wait(2).AnswerColumns().Wait(3), "columns-multiplication");
        // The 42 is typed without Enter, so the stop shows an answer still being written.
        Stop(ace.Key("Escape").Tap("#Start Division").Wait(2).AnswerColumns().Wait(3).Type(42), "columns-division");
    }
}
