namespace Velquorin.Authoring;

/// <summary>What the addition and subtraction papers of both competitions have in common.</summary>
static class CompetitionColumns
{
    /// <summary>The second and the fourth of every five questions have subtracted rows.</summary>
    public static bool Subtracts(int position) => position % 5 is 1 or 3;

    /// <summary>
    /// Answers are compared as text, and 12, 12.00, 12.5 and 12.50 are different texts. A total whose hundredths are not zero can be
    /// written in one way only, so no right answer is marked wrong.
    /// </summary>
    public static decimal[] Draw(Random random, Row[] rows) =>
        Columns.Draw(random, rows, column => rows[0].Decimals == 0 || column.Sum() % 0.1m != 0);
}
