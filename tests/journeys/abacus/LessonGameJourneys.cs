/*
 * Plays the lesson games through a pilot that taps, types and reads the screen as a pupil would.
 * Each test opens a school of its own and chains its steps, where Until holds the next step back
 * until the game has caught up.
 */
namespace Velquorin.Journeys;

public class LessonGameJourneys
{
    [Fact]
    public void APupilMakesFiveInBothOrdersAndWinsTenCoins()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenLesson("Complements\nof 5").Tap("Rava Di Rido");
        var hands = pupil.Tap("Medium").WatchHands();
        // Each hand is answered with what it lacks to five: two fingers need #key3.
        pupil.Tap(hands.Select(fingers => $"#key{5 - fingers}")).Tap("Check").Until("Magnificent!");

        hands = pupil.Tap("Settings", "Answer in reverse", "Easy").WatchHands();
        // Last hand first: hands of 1 and 2 fingers are answered with #key3, then #key4.
        pupil.Tap(Enumerable.Reverse(hands).Select(fingers => $"#key{5 - fingers}")).Tap("Check").Until("Magnificent!");
        Assert.Equal(3, pupil.Tap("Play again").WatchHands().Count);
        // Checking without an answer must not win.
        pupil.Tap("Check").Until("Good try!").Tap("Leave").UntilScene(SceneIndex.Teaching);

        // Zero is a wrong answer and must earn nothing: after nine coins the win may not show yet,
        // and the tenth brings it.
        pupil.ChangeLesson("Complements\nof 10 +").Tap("Vize Ru Vid", "Start").Until("+ ? =10").Type(0).Until("Incorrect").WinCoins(9);
        Assert.False(pupil.Wait(1).Shows("Ten coins!"));
        pupil.WinCoins(1).Until("Total time").Tap("Play again").Until("Start").Key("Escape").UntilScene(SceneIndex.Teaching);
    }

    [Fact]
    public void APupilGrowsAProductAndFindsTheFactorsOfOthers()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenLesson("Multiplication").Tap("Multiplication table");
        // Row 7 times column 8 is 56.
        Assert.Equal("56", pupil.Tap("#row7", "#column8").Wait(1.5).TextOf("#product"));
        Assert.False(pupil.Tap("Clear").Wait(0.5).Shows("#product"));

        pupil.Tap("#Back").UntilScene(SceneIndex.Teaching).ChangeLesson("Division").Tap("Division table").FindFactors().Until("Correct");
        // UntilGone comes first, or the old "Correct" would satisfy the next wait at once.
        pupil.Tap("Next").UntilGone("Correct").FindFactors().Until("Correct").Tap("#Back").UntilScene(SceneIndex.Teaching);
    }

    [Fact]
    public void APupilLosesABallAndThenSavesThree()
    {
        using var school = new School();
        // Nothing is caught here, so the round is lost by waiting.
        var pupil = school.Pilot().Login("pupil").Tap("Learn", "Games", "#balls").Until("Incorrect");
        Assert.Contains("splash", pupil.Sounds());
        pupil.Tap("Balls and speed", "#Balls more", "#Balls more", "#Speed more", "Start").SaveBalls(3).Until("Correct");
        // Three saved balls leave three numbered answers of one digit each.
        Assert.Matches(@"^1:\d  2:\d  3:\d$", pupil.TextOf("#answers_text"));
        pupil.Tap("Play again").SaveBalls(3).Until("Correct").Key("Escape").UntilScene(SceneIndex.Menu);
    }
}
