/*
 * Sets a list of works for one account and goes through them in a single session, so each work
 * starts from the state the one before it left behind. A table row names a module, an item and the
 * steps to play it; DoAll opens the work, runs those steps and brings the pupil back to the menu.
 * The small helpers hold steps that several rows share.
 */
namespace Velquorin.Journeys;

/// <summary>Every kind of work, one after another on one device: into its game, a little play, and back to the works.</summary>
public sealed class DoingWorksJourneys
{
    const int PageRows = 10;

    /// <summary>The most screens that lie between a game and the menu.</summary>
    const int MostSteps = 3;

    /// <summary>
    /// Some rows leave their game themselves, others stop in the middle and rely on the Escape
    /// presses in DoAll. Thirteen works run over to a second page, so paging is covered too.
    /// </summary>
    [Fact]
    public void LessonsAndTheirGames() => DoAll(
        ("Basic Fingering", "Memorize In Order 1", PractiseSums),
        ("5+-", "Rava Di Rido 3,4", pupil => pupil.Tap("Easy", "Check").Until("Good try!").Tap("Leave")),
        ("5+-", "+4 = +5 – 1 LV7,8", PractiseSums),
        ("10+", "Vize Ru Vid", pupil => pupil.Tap("Start").WinCoins(2)),
        ("10+", "Vorodoze Zuzuvoz", pupil => pupil.Tap("Start").Wait(30).Tap("Return")),
        ("10+", "+9=-1+10 LV25,26", PractiseSums),
        ("10-", "-9=-10+1 LV53,54", PractiseSums),
        ("Multiplication", "Mutiplication table", pupil => pupil.Tap("#row7", "#column8").Until("#product")),
        ("Multiplication", "Vidavade Rivuve", pupil => pupil.Tap("Start").Patience(110).Tap("Return").Until("Start")),
        ("Multiplication", "Multiplication LV1 Over10 x Over10", PractiseOperands),
        ("Division", "Division table", pupil => pupil.FindFactors().Until("Correct")),
        ("Division", "Ridi vaz Irizuzido", pupil => pupil.Tap("Start").Wait(1).FactorStone()),
        ("Division", "Division LV1 1÷1=1", PractiseOperands));

    /// <summary>
    /// Ten works fill one page exactly, so a single one missing on return would fail the count.
    /// </summary>
    [Fact]
    public void PracticeTestsAndCompetitions() => DoAll(
        ("Image Computing", "Image Computing Lv❤1301", pupil => pupil.Tap("#Start practice").AnswerFlashes(1)),
        ("Homework", "Zezod Ovar LV1-2", pupil => pupil.AnswerRun(pupil.Tap("#guideStart").WatchRows().Sum())),
        ("Homework", "Darare diz Izedavu", pupil => pupil.Tap("#guideStart").Patience(190).Tap("Return").Until("Hold out")),
        ("Competition", "Inter-school", Compete),
        ("Examination \nAbacus", "Abacus Calculation 12th Grade", pupil => Sit(pupil, "abacus")),
        ("Examination \nImage", "Image Computing 12th Grade", pupil => Sit(pupil, "image")),
        ("Competition", "International", pupil => Compete(pupil.Until("GroupD"))),
        ("Ranks", "Flash computing + Digit:1 Rows:2 Slow", pupil => pupil.Tap("#startPlus").AnswerFlashes(1)),
        ("Ranks", "Listening Calculation + Digit:1 Rows:2 Slow", pupil => pupil.Tap("#startMul", "Open Tips").UntilAsked()),
        ("Additional Exercise", "\nAdditional Exercise LV202", pupil => pupil.Tap("#start1").AnswerExercises(10).Wait(5).Tap("Return")));

    static void PractiseSums(Pilot pupil) => pupil.Tap("#guideStart").AnswerSums(1);

    static void PractiseOperands(Pilot pupil)
    {
        var question = pupil.Tap("#guideStart").Until("Type the answer").TextOf("#queTexts[0]");
        pupil.Type(Arithmetic.Solve(question.ToLowerInvariant())).Key("Enter").Until("Correct");
    }

    /// <summary>
    /// The kind selects both the button and the exam, so "abacus" leads to #abacusStart. One answer
    /// is enough to hand the paper in.
    /// </summary>
    static void Sit(Pilot pupil, string kind) =>
        pupil.Do($"reach #{kind}Start").StartExam(kind, "12th Grade").AnswerQuestions(1).SubmitPaper().UntilReport().Tap("Menu");

    static void Compete(Pilot pupil) => pupil.SitPapers(answersOnEachSheet: 1).UntilResults().Tap("Menu");

    /// <summary>
    /// Needs 10 to 20 works: the check expects a full first page, and Next page is tapped only once
    /// per work.
    /// </summary>
    static void DoAll(params (string Module, string Item, Action<Pilot> Play)[] works)
    {
        using var school = new School().WithWorks("ace", works.Select(work => (work.Module, work.Item)));
        var pupil = school.Pilot().Login("ace").Tap("Homework");
        foreach (var (index, work) in works.Index())
        {
            // The list is back on its first page after each work, so index 11 needs the tap again
            // and then uses row 11 % 10 = 1.
            if (index >= PageRows)
                pupil.Tap("Next page");
            pupil.Tap($"#mesList[{index % PageRows}].okButton").Wait(1.5);
            work.Play(pupil);
            // The scene is checked before each press, since one more Escape in the menu would
            // leave the list of works.
            for (var step = 0; step < MostSteps && pupil.Wait(1).Scene != SceneIndex.Menu; step++)
                pupil.Key("Escape");

            var listed = pupil.UntilScene(SceneIndex.Menu).Wait(1).Texts().Count(seen => seen.Text == "Go to homework");
            // The item stands on both sides only so that a failure names the work.
            Assert.Equal((work.Item, PageRows), (work.Item, listed));
        }
    }
}
