/*
 * Drives the multiplication arcade, in which an answer clears two falling stones whose digits
 * multiply to it. Falling reads the sky anew on each use and lists the digits still shown, and
 * Dispose resets the two static levels that would otherwise carry over into the next test.
 */
namespace Velquorin.Game.Tests;

public sealed class StoneFallTests : IDisposable
{
    readonly StoneFallGameCon game = GameBench.Open<StoneFallGameCon>(SceneIndex.MultiplicationArcade);

    IEnumerable<int> Falling => game.sky.Children.OfType<FallingStone>().Where(stone => stone.Shown).Select(stone => stone.Digit);

    public void Dispose() => StoneFallGameCon.gameLevel = StoneFallGameCon.FallSpeedLevel = 0;

    [Fact]
    public void NeighbouringStonesAlwaysMakeTwoDigits()
    {
        for (var wave = 0; wave < 500; wave++)
        {
            var digits = StoneFallGameCon.setqueCount(4);
            Assert.All(digits.Zip(digits.Skip(1)), pair => Assert.InRange(pair.First * pair.Second, 10, 81));
        }
    }

    [Fact]
    public void OnlyStonesInTheAirPairUpTheLowestSlotsFirstAndALostWaveCostsOneLife()
    {
        game.SetGamelevel(false);
        Rng.Use(new OpeningDraws(6, 4, 8, 3));
        game.StartGame();
        Loop.Advance(1);
        // 48 is 6 × 8, but the 8 is not in the air yet, so nothing clears.
        game.InputAns(48);
        game.InputAns(decimal.MaxValue);
        Assert.Equal([6, 4], Falling);

        Loop.Advance(3.1);
        // 24.5 counts as 24, which both 6 × 4 and 8 × 3 make; the lower slots go first and leave 8
        // and 3.
        game.InputAns(24.5m);
        Assert.Equal([8, 3], Falling);
        Ticks.Until(() => !Falling.Any());
        Assert.Equal((2, 4), (game.playerUI.relife(), game.playerUI.reScore()));
    }

    [Fact]
    public void TheLastLifeEndsTheGameWithOnePanelAndNothingToUpload()
    {
        game.SetSpeedLevel(false);
        Assert.Equal(("Fast", "48"), (game.fallSpeedLevelText.Text, game.fallspeedText.Text));
        game.StartGame();
        Loop.Advance(110);
        Assert.StartsWith("Good try", Assert.Single(Scenes.FindAll<gameEndStatus>()).heading.Text);
        Assert.False(netCheck.nowCheck);
    }
}
