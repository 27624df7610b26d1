/*
 * Builds the results page once, hidden, and hands its labels to the screen through fields, since
 * no result exists at that time. Whatever depends on the outcome is settled in the WhenShown
 * callbacks, which read the screen's Verdict at each showing. The verdict must therefore be set
 * before the page is shown.
 */
namespace Velquorin.Game;

/// <summary>The report card of an examination: a line for each part, the total, the verdict and the coins.</summary>
static class ExamResultsView
{
    public static Node Build(idenCon screen)
    {
        screen.horEndText = [ReportCard.Figure(), ReportCard.Figure()];
        screen.hor_vEndText = [ReportCard.Figure(), ReportCard.Figure()];
        screen.mulEndText = [ReportCard.Figure(), ReportCard.Figure(), ReportCard.Figure()];
        // These arrays follow the headings Right, Score and Time. The two-figure arrays above stop
        // after Score, as their lines carry no time.
        screen.divEndText = [ReportCard.Figure(), ReportCard.Figure(), ReportCard.Figure()];
        (screen.allScoreText, screen.timeText) = (ReportCard.Figure(), ReportCard.Figure());
        screen.HorVendMessage = ReportCard.Detail("Account table", screen.hor_vEndText);
        screen.mulDivEndStaus = [Section(ExamSection.Multiplication, screen.mulEndText), Section(ExamSection.Division, screen.divEndText)];

        // The first figure of the Rows line is kept nowhere and only fills the Right column, so
        // that the score and time labels fall under their own headings.
        var lines = ReportCard.Lines(["Right", "Score", "Time"],
            Section(ExamSection.Rows, ReportCard.Figure(), screen.allScoreText, screen.timeText),
            ReportCard.Detail("Columns", screen.horEndText),
            screen.HorVendMessage,
            screen.mulDivEndStaus[0],
            screen.mulDivEndStaus[1]);
        var coins = ReportCard.Total(Theme.Gold, "Coins", new Picture(Arts.Coin), out screen.coinText);
        var goal = ReportCard.Total(Theme.Plum, "Needed to pass", new Icon(Icons.Flag, Theme.Plum.Color), out var passMark);
        var total = ReportCard.Total(Theme.Jade, "Total score", new Picture(Arts.Star), out screen.AllScoreText);
        var (passRibbon, failRibbon) = (ReportCard.Ribbon(Theme.Jade, out _), ReportCard.Ribbon(Theme.Plum, out _));
        var mascot = Puppets.Mascot(220).At(-520, -190);

        return Kit.Page(Backdrops.PaleGarden,
            mascot,
            ReportCard.Card(
                screen.playerNameText = ReportCard.Subject(),
                lines,
                Kit.Row(16, total, coins, goal),
                Kit.Secondary("Menu", idenCon.back, Icons.Home).OnKey(Key.Escape),
                Kit.Secondary("New exam", idenCon.Reset, Icons.Again),
                Kit.Primary("Review", screen.openCheckPanel, Icons.Eye).OnKey(Key.Enter)),
            passRibbon,
            failRibbon,
            screen.okText = Kit.Title().Inked(Colors.White).Sized(420, 56).At(0, passRibbon.Y),
            Confetti(-500),
            Confetti(500))
            .Hidden().WhenShown(_ =>
            {
                // Coins and the pass mark exclude each other: a pass shows what was earned, a
                // failure what was needed.
                passRibbon.Active = coins.Active = screen.Verdict.Passed;
                failRibbon.Active = goal.Active = !screen.Verdict.Passed;
                passMark.Text = PassMark();
                mascot.Play(screen.Verdict.Passed ? MascotAct.Cheer : MascotAct.Idle);
            });

        Particles Confetti(float x) => new Particles(Effects.Confetti).At(x, -40).WhenShown(burst =>
        {
            if (screen.Verdict.Passed)
                burst.Emit();
        });
    }

    static string PassMark()
    {
        // The same test as for "in each section" on the grade cards: only an abacus examination
        // with multiplication and division is marked section by section. An image examination with
        // those sections shows the bare number.
        var bySection = idenCon.testZhutype == ExamKind.Abacus && idenCon.HasMulDiv(idenCon.testZhutype, idenCon.testLevel);
        return ExamVerdict.PassMarkOf(idenCon.testLevel) + (bySection ? " a section" : "");
    }

    static Node Section(int section, params Label[] figures) => ReportCard.Line(testQueDate.zhuTestype[section], figures);
}
