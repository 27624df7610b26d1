/*
 * Plays the falling-balls scene with scripted draws and a clock the tests advance, then reads the
 * texts and positions it leaves. Settings go in before startRun, which deals the balls; answers
 * follow, and Loop.Advance lets them fall.
 */
namespace Velquorin.Game.Tests;

public sealed class FallingBallsTests : ShellTest
{
    readonly savenumber_con game;

    public FallingBallsTests() => game = Open<savenumber_con>(SceneIndex.FallingBalls);

    [Theory]
    [InlineData("Correct", 7, 2)]
    [InlineData("Incorrect", 7, 1)]
    [InlineData("Incorrect", 7)]
    public void ARoundIsRightOnlyWhenEveryBallIsAnsweredRightly(string verdict, params int[] answers)
    {
        game.setfieldball_count(true);

        // Each ball draws its column, its height and its number.
        Rng.Use(new OpeningDraws(0, 0, 3, 0, 0, 8));
        game.startRun();
        // The drawn numbers 3 and 8 want 7 and 2, their complements to ten. The third case answers
        // one ball only, and the unanswered one makes the round wrong.
        foreach (var answer in answers)
            game.setCount(answer);
        Loop.Advance(14);
        Assert.Equal((verdict, "1:7  2:2"), (game.end_text.Text, game.answers_text.Text));
        Assert.Empty(game.fallPar.Children);
    }

    [Fact]
    public void FiveBallsTakeAColumnEachAndFallInTheirOrder()
    {
        // Six raises still give five balls, so the count has a ceiling.
        for (var i = 0; i < 6; i++)
        {
            game.setfieldball_count(true);
            game.setball_speed(i > 3);
        }
        game.startRun();
        var balls = game.textball;
        Assert.Equal([-250, -125, 0, 125, 250], balls.Select(ball => ball.X).Order());
        // Y shrinks during the fall, so a later ball starts higher and lands later.
        Assert.All(balls.Zip(balls.Skip(1)), pair => Assert.InRange(pair.Second.Y - pair.First.Y, 19.99f, 50.01f));

        var height = balls[0].Y;
        Loop.Advance(1);
        Assert.Equal("2.0", game.ballSpeed_text.Text);
        Assert.Equal(height - 120, balls[0].Y, tolerance: 0.01f);
    }
}
