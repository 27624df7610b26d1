/*
 * Checks the account tables of five rows by four columns, both those generated at random and those
 * stored as text records. Cells are held row by row in one array of 20, and Totals derives the row
 * and column sums that the tests require not to be negative.
 */
namespace Velquorin.Game.Tests;

public class AccountTableTests
{
    /// <summary>
    /// Indexes into the 20 cells: the second and fourth columns of the second and fourth rows.
    /// </summary>
    static readonly int[] NegativeCells = [5, 7, 13, 15];

    /// <summary>
    /// Each layout digit belongs to one cell, grouped by rows, and picks the cell's range from
    /// countRang. At level 3, cell 5 has digit 1, so its size lies between countRang[1] and
    /// countRang[2], ends included.
    /// </summary>
    [Theory]
    [InlineData(3, "1212 2121 1212 2121 1212")]
    [InlineData(4, "2222 2222 2222 2222 2222")]
    [InlineData(5, "2323 3232 2323 3232 2323")]
    [InlineData(6, "0212 2001 1221 1110 0102")]
    [InlineData(7, "1212 2121 1221 2121 1212")]
    [InlineData(8, "2323 3232 2323 3232 2323")]
    [InlineData(9, "3434 4343 3434 4343 3434")]
    [InlineData(10, "4545 5454 4545 5454 4545")]
    [InlineData(11, "5656 6565 5656 6565 5656")]
    [InlineData(12, "6767 7676 6767 7676 6767")]
    [InlineData(13, "7878 8787 7878 8787 7878")]
    public void GeneratedTablesHaveTheCellsOfTheirGrade(int level, string layout)
    {
        const int SixthGrade = 6;
        // Seeding with the level makes the 300 draws of a grade repeatable.
        Rng.Seed(level);
        for (var draw = 0; draw < 300; draw++)
        {
            var table = PaperRoster.DrawAccountTable(0, level)!;
            foreach (var (cell, digits) in layout.Replace(" ", "").Select(digit => digit - '0').Index())
            {
                var size = NegativeCells.Contains(cell) ? -table[cell] : table[cell];
                Assert.InRange(size, RandomNumbers.countRang[digits], RandomNumbers.countRang[digits + 1]);
                // Scale counts stored decimals, so 1.50 passes from the 6th Grade up while 1.5
                // would fail.
                Assert.Equal(level < SixthGrade ? 0 : 2, size.Scale);
            }

            // A row of the 6th Grade may fall just short; the answer sheet then asks for another table.
            Assert.All(Totals(table), total => Assert.True(level == SixthGrade ? total > -1 : total >= 0));
        }
    }

    [Fact]
    public void TheLowestGradesPickAStoredTableAndTheDanHasNone()
    {
        // Joining the cells with underscores must rebuild a stored record exactly, which proves
        // that the table was picked, not generated.
        Assert.Contains(string.Join('_', PaperRoster.DrawAccountTable(0, 0)!), authentication_110_12.par_3);
        Assert.Contains(string.Join('_', PaperRoster.DrawAccountTable(0, 2)!), authentication_110_10.par_3);
        Assert.Null(PaperRoster.DrawAccountTable(0, 14));
        Assert.Null(PaperRoster.DrawAccountTable(1, 5));
    }

    [Fact]
    public void EveryStoredTableCanBeAnsweredWithoutAMinusKey()
    {
        string[][] stored =
        [
            authentication_110_12.par_3, authentication_110_11.par_3, authentication_110_10.par_3,
            authentication_110_12.QUESHV, authentication_110_11.QUESHV, authentication_110_10.QUESHV, authentication_110_09.QUESHV,
            authentication_110_08.QUESHV, authentication_110_07.QUESHV, authentication_110_06.QUESHV, authentication_110_05.QUESHV,
            authentication_110_04.QUESHV, authentication_110_03.QUESHV, authentication_110_02z.QUESHV, authentication_110_02.QUESHV,
            authentication_110_01z.QUESHV, authentication_110_01.QUESHV,
        ];
        // Pins the record counts in the order listed above; adding or dropping a record means
        // changing its number here.
        Assert.Equal([48, 49, 80, 24, 24, 24, 24, 24, 24, 23, 24, 24, 24, 24, 24, 24, 23], stored.Select(tables => tables.Length));
        foreach (var table in stored.SelectMany(tables => tables).Select(testQueDate.GetTestDataFHV))
        {
            Assert.Equal(20, table.Count(cell => cell != 0));
            Assert.InRange(table.Count(cell => cell < 0), 3, 4);
            Assert.All(Totals(table), total => Assert.True(total >= 0));
        }
    }

    /// <summary>
    /// Yields nine sums for 20 cells, five rows and then four columns. A last row of fewer than
    /// four cells would throw when the columns are read.
    /// </summary>
    static IEnumerable<decimal> Totals(decimal[] table) =>
        table.Chunk(4).Select(row => row.Sum()).Concat(Enumerable.Range(0, 4).Select(column => table.Chunk(4).Sum(row => row[column])));
}
