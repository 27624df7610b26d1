/*
 * Checks how a number is spread over digit images, where image 0 holds the units and the sprites
 * are indexed by digit.
 */
namespace Velquorin.Game.Tests;

public class DigitDisplayTests
{
    [Theory]
    [InlineData("middle", 100, -100)]
    [InlineData("right", 200, 0)]
    [InlineData("left", 0, -200)]
    public void ANumberIsLaidOutFromItsUnitsAndAShorterOneHidesTheRest(string layout, float units, float tens)
    {
        countImageText.Build(out var display, countImageText.imtype.yellow, Enum.Parse<countImageText.postype>(layout));
        display.appealcout(45);
        Assert.Equal([(units, display.sprites[5]), (tens, display.sprites[4])], display.ImageS.Select(image => (image.X, image.Art!)));

        display.ImageS[0].Color = Colors.Black;
        display.appealcout(0);
        var shown = Assert.Single(display.ImageS, image => image.Active);
        // A single digit sits at 0 in the three layouts, since right grows rightwards from there,
        // left grows leftwards and middle centres; the colour set earlier survives.
        Assert.Equal((0, display.sprites[0], Colors.Black), (shown.X, shown.Art, shown.Color));

        display.appealcout(-1);
        Assert.DoesNotContain(display.ImageS, image => image.Active);
    }
}
