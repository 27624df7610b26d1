/*
 * Checks the tables of past results that Pastdata returns for groups 0 to 4. A row is text split
 * by '#': award, country, six counts of right answers, total and additional score.
 */
namespace Velquorin.Game.Tests;

public class PastResultsTests
{
    /// <summary>
    /// Points for a right answer in each of the six parts. Iran's 20, 30, 30, 20, 30, 30 give
    /// 200+150+150+200+150+150 = 1000, the stored total.
    /// </summary>
    static readonly int[] Points = [10, 5, 5, 10, 5, 5];

    [Theory]
    [InlineData(0, "1 33 35 52 48")]
    [InlineData(1, "1 49 49 75 66")]
    [InlineData(2, "1 41 42 62 55")]
    [InlineData(3, "1 15 17 24 26")]
    [InlineData(4, "1 9 10 15 15")]
    public void A_group_is_listed_best_first_with_totals_that_add_up(int group, string awards)
    {
        var rows = Pastdata.GetDRUVData(group)!
            .Select(row => row.Split('#'))
            .Select(fields => (Award: int.Parse(fields[0]), Right: fields[2..8].Select(int.Parse), Total: int.Parse(fields[8]),
                Additional: int.Parse(fields[9])))
            .ToList();

        Assert.Equal(awards, string.Join(' ', rows.CountBy(row => row.Award).Select(award => award.Value)));
        // Sorting is stable, so a list already in order comes back unchanged, ties included.
        Assert.Equal(rows, rows.OrderBy(row => row.Award));
        Assert.Equal(rows, rows.OrderByDescending(row => (row.Total, row.Additional)));
        Assert.All(rows, row => Assert.Equal(row.Total, row.Right.Zip(Points, (right, points) => right * points).Sum()));
    }

    [Fact]
    public void Only_the_five_groups_have_a_table()
    {
        Assert.Equal("0#Iran#20#30#30#20#30#30#1000#200", Pastdata.GetDRUVData(0)![0]);
        Assert.Equal("4#India#0#0#2#0#20#9#155#0", Pastdata.GetDRUVData(0)![^1]);
        Assert.All([-1, 5], group => Assert.Null(Pastdata.GetDRUVData(group)));
    }
}
