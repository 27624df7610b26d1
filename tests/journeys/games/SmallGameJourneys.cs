/*
 * Opens small arithmetic games from a lesson or from homework, answers them from what the screen
 * shows, and checks where leaving them leads. The multiplication and division tests first follow a
 * coached example and compare the shown answer with the digits on the rod, then go back and pick a
 * second game. PlayToAWin runs that second game, and its caller passes in how one turn is
 * answered.
 */
namespace Velquorin.Journeys;

public class SmallGameJourneys
{
    [Fact]
    public void APupilShootsForThirtySecondsAndReturnsToTheLesson()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("ace").OpenLesson("Complements\nof 10 +").Tap("Shooting game", "Start").Wait(3);
        // Each ball wants its complement to ten, so a 7 is answered with 3. The waits come to 3 +
        // 13 × 2 = 29 seconds.
        for (var ball = 0; ball < 13; ball++)
            pupil.Tap($"{10 - pupil.BallInSight()}").Wait(2);
        Assert.Equal("13", pupil.Until("Time's up!").TextOf("#endScoreText"));
        pupil.Tap("Play again").Until("Start").Key("Escape").UntilScene(SceneIndex.Teaching);
    }

    [Fact]
    public void ShootingThatWasSetAsHomeworkLeadsBackToTheWorks()
    {
        using var school = new School();
        school.Pilot().Login("teacher").Tap("Homework", "Bamboo Grove", "Sparrows", "Set for the class")
            .Tap("#worksmesList[0].Mod1Dr", "10+", "#worksmesList[0].Mod2Dr", "Vorodoze Zuzuvoz", "Send").Wait(1);
        var pupil = school.Pilot().Login("pupil").Tap("Homework").Until("Vorodoze Zuzuvoz");
        pupil.Tap("Go to homework", "Start").Wait(30).Tap("Return").UntilScene(SceneIndex.Menu).Until("Vorodoze Zuzuvoz");
    }

    [Fact]
    public void APupilFishesAProductAndSavesTheVillage()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("ace").OpenLesson("Multiplication");
        pupil.Tap("#MulDivGameButton").StartAtLevel("lv.11 7th Grade 2x2 M0704").FollowCoach().Wait(3);
        var product = int.Parse(pupil.TextOf("#quetext[0]")) * int.Parse(pupil.TextOf("#quetext[1]"));
        // The label groups the thousands and the rod does not: 23 × 45 is shown as =1,035 but
        // stands as 1035.
        Assert.Equal(($"={product:N0}", $"{product}"), (pupil.TextOf("#ansText"), pupil.RodDigits()));

        pupil.Tap("#Back", "Vidavade Rivuve", "#Pairs in a wave more", "Start");
        PlayToAWin(pupil, () =>
        {
            // With fewer than two stones in sight the turn passes unanswered.
            if (pupil.FallingStones() is [var first, var second, ..])
                pupil.Type(first * second).Key("Enter");
        });
    }

    [Fact]
    public void APupilCatchesAQuotientWithARemainderAndStopsTheHammer()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("ace").OpenLesson("Division");
        pupil.Tap("#MulDivGameButton").StartAtLevel("lv.3 2÷1=1… D0803").FollowCoach();
        // The divisor's text has two characters in front of the number, which are cut off. For 17
        // and 5 the label must be =3...2 and the rod must read 32.
        var (quotient, remainder) = Math.DivRem(int.Parse(pupil.TextOf("#que[0]")), int.Parse(pupil.TextOf("#que[1]")[2..]));
        Assert.Equal(($"={quotient}...{remainder}", $"{quotient}{remainder}"), (pupil.TextOf("#ans"), pupil.RodDigits()));

        pupil.Tap("#Back", "Ridi vaz Irizuzido", "#Hammer speed less", "Start");
        PlayToAWin(pupil, () => pupil.FactorStone());
    }

    static void PlayToAWin(Pilot pupil, Action answer)
    {
        const double Turn = 2.5;
        // Taken before play, because the game must leave the player data unchanged.
        var record = pupil.Peek("studentData.playerData");
        for (var seconds = 0.0; seconds < 100; seconds += Turn)
        {
            answer();
            pupil.Wait(Turn);
        }
        var right = int.Parse(pupil.Until("Well done").Wait(1).TextOf("#right_t"));
        // 100 seconds at 2.5 a turn make 40 turns, hence the upper bound.
        Assert.InRange(right, 20, 40);
        Assert.Equal(($"{4 * right}", record), (pupil.TextOf("#score"), pupil.Peek("studentData.playerData")));
        pupil.Tap("Return").Until("Start").Tap("#Back").UntilScene(SceneIndex.Teaching);
    }
}
