/*
 * Plays the multiplication demonstration, where cats fish ponds for partial products that an
 * abacus adds up. LayOut fixes the question and passes the opening step, FishAll takes cat and
 * pond in turn until the next button shows, and Dispose resets the static level.
 */
namespace Velquorin.Game.Tests;

public sealed class FishingTests : IDisposable
{
    readonly mulfish game = GameBench.Open<mulfish>(SceneIndex.Fish);

    public void Dispose() => mulfish.DorpOp(0);

    [Theory]
    [InlineData(8, "302_7", "father $2100, father $14", "=2,114")]
    [InlineData(12, "23_403", "father $8000, father $1200, son $60, son $9", "=9,269")]
    [InlineData(12, "43_170", "father $4000, father $300, mother $2800, mother $210", "=7,310")]
    [InlineData(11, "73_54", "father $3500, father $150, mother $280, mother $12", "=3,942")]
    public void EachCatFishesEachPondButForZeroesAndTheAbacusEndsOnTheProduct(int level, string record, string catches, string answer)
    {
        LayOut(level, record);
        // For 23 × 403 the father takes the 400, giving 8000 and 1200, and the son the 3, giving
        // 60 and 9; the mother's 0 is skipped.
        Assert.Equal(catches, string.Join(", ", FishAll()));
        Assert.Equal(answer, game.ansText.Text);
        Loop.Advance(4);
        Assert.Equal(answer, $"={game.abPlay.Value():N0}");
    }

    [Fact]
    public void TapsOutOfTurnChangeNothing()
    {
        LayOut(8, "302_7");
        game.pondcons[2].InputPond();
        game.ChaButtonInput();
        game.ChaButtonInput();
        game.pondcons[0].InputPond();
        // Five seconds would let a wrongly accepted tap reach the abacus.
        Loop.Advance(5);
        Assert.Equal((0, 7, "fish_idle"), (game.abPlay.Value(), game.pondcons[2].fishPoint.Children.Count, game.Angler.State));
    }

    [Fact]
    public void AQuestionAskedForAtOnceStartsOnAnEmptyAbacus()
    {
        LayOut(12, "43_170");
        FishAll();
        game.StartGame();
        Loop.Advance(4);
        Assert.Equal(0, game.abPlay.Value());
    }

    void LayOut(int level, string record)
    {
        mulfish.DorpOp(level - 1);
        GameBench.AlwaysDraw("110", level, record, draws: 5);
        game.StartGame();
        game.startGameSetStep(mulfish.MultiplierTapped);
    }

    List<string> FishAll()
    {
        var catches = new List<string>();
        while (!game.nextButton.Active)
        {
            Assert.True(game.Angler.IsWithin(Assert.Single(game.cats, cat => cat is { Active: true, Interactable: true })));
            game.ChaButtonInput();
            game.Pond.InputPond();
            // The text is read one second into the catch, and the remaining 2.6 seconds let the
            // turn finish before the next cat is tapped.
            Loop.Advance(1);
            catches.Add($"{game.Angler.Name} {game.Pond.flyText.Text}");
            Loop.Advance(2.6);
        }
        return catches;
    }
}
