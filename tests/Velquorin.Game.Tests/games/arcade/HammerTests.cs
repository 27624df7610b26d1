/*
 * Plays the division arcade, where a stone is named after a product and the player types two
 * factors that make it. xUnit builds a new instance for each case, so the field opens a fresh
 * game, and Dispose puts back the static hammer level that outlives it. Answers go in whole
 * through ButtonCount or digit by digit on the keypad, and the clock then runs until Current is
 * another stone.
 */
namespace Velquorin.Game.Tests;

public sealed class HammerTests : IDisposable
{
    readonly DivGame game = GameBench.Open<DivGame>(SceneIndex.DivisionArcade);

    public void Dispose() => DivGame.HameraRoaUpSpeedLevel = 0;

    [Theory]
    [InlineData(4, 6, "38", true)]
    [InlineData(4, 6, "389", true)]
    [InlineData(3, 3, "19", true)]
    [InlineData(4, 6, "24", false)]
    [InlineData(4, 6, "4.6", false)]
    [InlineData(2, 2, "4", false)]
    public void TheFirstTwoDigitsAreTheFactorsAndAWrongPairCostsNothing(int a, int b, string typed, bool right)
    {
        // With factors 4 and 6, the entry 389 is read as 3 and 8, whose product is 24; the second
        // identical entry must not score again.
        Rng.Use(new OpeningDraws(a, b));
        game.startGame();
        game.ButtonCount(decimal.Parse(typed));
        game.ButtonCount(decimal.Parse(typed));
        Assert.Equal((right ? 4 : 0, 3), (game.playerUI.reScore(), game.playerUI.relife()));
    }

    [Fact]
    public void ARightAnswerWhileTheHammerReturnsMovesTheRowOnAndCostsNoLife()
    {
        game.MovingSpeed = 200;
        game.startGame();
        Loop.Advance(10);
        AnswerAndAwaitTheNextStone();
        Assert.Equal(HammerCon.Phase.Returning, game.hammer.HammmerStatus);
        AnswerAndAwaitTheNextStone();
        Assert.Equal((true, 8, 3), (game.Current.Active, game.playerUI.reScore(), game.playerUI.relife()));
    }

    [Fact]
    public void ADigitTypedTooLateDoesNotSpoilTheNextPair()
    {
        game.startGame();
        // Were this lone 7 still held when the next stone comes, it would pair with the first
        // digit typed for that stone.
        game.keypad.ButtonInput(7);
        var smashed = game.Current;
        Ticks.Until(() => game.Current != smashed);
        foreach (var digit in $"{FactorsOf(game.Current)}")
            game.keypad.ButtonInput(digit - '0');
        Assert.Equal(4, game.playerUI.reScore());
    }

    [Fact]
    public void AtTheFastestSpeedEveryStoneStandsUnderTheHammerWellBeforeItFalls()
    {
        game.setHammorSpeed(false);
        game.startGame();
        for (var stone = 0; stone < 6; stone++)
            AnswerAndAwaitTheNextStone();
        for (var lives = 3; lives > 0; lives--)
        {
            Assert.Equal(DivGame.TarMovePoint, game.Current.Position);
            Assert.InRange(Ticks.Until(() => game.playerUI.relife() < lives), 3, 5);
            Loop.Advance(2.1);
        }
        Loop.Advance(100);
        Assert.Equal(0, game.playerUI.relife());
        Assert.Single(Scenes.FindAll<gameEndStatus>());
    }

    /// <summary>
    /// A stone of 24 gives 38, the lowest two-digit number whose digits multiply to it; a name
    /// without such a pair throws.
    /// </summary>
    static int FactorsOf(Node stone) => Enumerable.Range(10, 90).First(typed => $"{typed / 10 * (typed % 10)}" == stone.Name);

    void AnswerAndAwaitTheNextStone()
    {
        var stone = game.Current;
        game.ButtonCount(FactorsOf(stone));
        Assert.InRange(Ticks.Until(() => game.Current != stone), 0.5, 2.1);
    }
}
