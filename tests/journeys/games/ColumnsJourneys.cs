/*
 * Plays one mode to a win and then replays it without answering, for three accounts, and checks
 * the end screens and the stored record.
 */
namespace Velquorin.Journeys;

public class ColumnsJourneys
{
    [Theory]
    [InlineData("pupil", "#guideStart", "Addition simple")]
    [InlineData("ace", "#Start Multiplication", "Multiplication Level:1")]
    [InlineData("teacher", "#Start Division", "Division Level:1")]
    public void AModeIsWonByHoldingOutAndItsReplayLostByDoingNothing(string account, string start, string level)
    {
        using var school = new School();
        var player = school.Pilot().Login(account).OpenColumns().Tap(start);
        // The button goes when the game ends, so the answering lasts exactly as long as the mode
        // does.
        while (player.Shows("Check"))
            player.AnswerColumns().Wait(1.5);
        player.Until("Well done").Until("Return");
        Assert.Equal(("3:00", level), (player.TextOf("#gametime_t"), player.TextOf("#allque_t")));
        Assert.True(int.Parse(player.TextOf("#right_t")) > 20);

        player.Patience(60).Tap("Again").Until("Good try").Wait(20);
        Assert.Equal(("0", level), (player.TextOf("#right_t"), player.TextOf("#allque_t")));
        // Splitting gives one piece more than the level occurs, so 3 pieces mean 2 entries: the
        // win and the loss are both on record.
        Assert.Equal(2, player.Peek("studentData.playerData[52]").Split(level).Length - 1);
        player.Tap("Return").Until("Hold out").Key("Escape").UntilScene(SceneIndex.Teaching);
    }
}
