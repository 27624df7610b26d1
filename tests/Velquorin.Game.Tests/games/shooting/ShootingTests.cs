/*
 * Plays the shooting game by pressing number buttons at the oldest ball, whose name is its number.
 * The right button is the one that makes ten with it. Scores, arrows and the end panel are read
 * after the loop has given an arrow time to fly.
 */
namespace Velquorin.Game.Tests;

public class ShootingTests
{
    readonly shootCount game = GameBench.Open<shootCount>(SceneIndex.Shooting);

    public ShootingTests() => game.gameStart();

    /// <summary>
    /// A ball named 3 needs 7. There must be a ball, as its name is read.
    /// </summary>
    int Friend => 10 - int.Parse(game.Oldest!.Name);

    static int Arrows => Scenes.FindAll<arrow>().Count();

    [Fact]
    public void AMissCostsNothingAndOnlyOneArrowLeavesInHalfASecond()
    {
        var ball = game.Oldest;
        // Always a wrong button from 1 to 9: 4 gives 5, and 9 wraps round to 1.
        game.inputCount(Friend % 9 + 1);
        game.inputCount(Friend);
        Assert.Equal(1, Arrows);
        Loop.Advance(1);
        Assert.Equal(("0", ball), (game.scoreText.Text, game.Oldest));

        game.inputCount(Friend);
        Loop.Advance(0.7);
        Assert.Equal("1", game.scoreText.Text);
        game.inputCount(5);
        Assert.Equal(1, Arrows);
        Loop.Advance(1.5);
        Assert.Equal(0, Arrows);
    }

    [Fact]
    public void EveryRightArrowHitsAtOnceAndTheEndPanelCountsThem()
    {
        for (var hits = 1; hits <= 15; hits++)
        {
            // After a hit there may be no ball for a while, and Friend cannot be read until the
            // next one appears.
            Ticks.Until(() => game.Oldest is not null);
            game.inputCount(Friend);
            Loop.Advance(0.75);
            Assert.Equal($"{hits}", game.scoreText.Text);
        }
        Ticks.Until(() => game.gameEndPanel.Active);
        Assert.Equal(("15", "0"), (game.endScoreText.Text, game.timeText.Text));
    }

    [Fact]
    public void ABallThatReachesTheFloorIsLostAndItsArrowHitsNoOther()
    {
        var ball = game.Oldest!;
        Ticks.Until(() => ball.Y <= shootCount.buttonPox_y);
        game.inputCount(Friend);
        Loop.Advance(2);
        Assert.True(ball.Gone);
        Assert.Equal("0", game.scoreText.Text);
    }
}
