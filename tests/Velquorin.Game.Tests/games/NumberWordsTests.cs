/*
 * Pins the spelling of whole numbers character for character, doubled and trailing blanks
 * included, so an expected string that is trimmed or tidied no longer matches what GetEnString
 * returns.
 */
namespace Velquorin.Game.Tests;

public class NumberWordsTests
{
    [Theory]
    [InlineData(0, " ")]
    [InlineData(17, "seveteen ")]
    [InlineData(40, "forty  ")]
    [InlineData(100, "one hundred  ")]
    [InlineData(1005, "one thousand and five  ")]
    [InlineData(2_000_000, "two million   ")]
    [InlineData(12_345_678, "twelve million three hundred and forty five thousand six hundred and seventy eight  ")]
    [InlineData(1_000_000_000_001, "one    and one ")]
    public void ANumberIsSpelledWithABlankAfterEveryWord(long count, string words) => Assert.Equal(words, test.GetEnString(count));
}
