namespace Velquorin.Server;

/// <summary>A placed finisher of one year's competition.</summary>
/// <param name="Code">0 for the champion of champions, 1 for a champion, 2 to 4 for the runners-up.</param>
/// <param name="Scores">By paper; 0 for those that the awards do not list.</param>
sealed record Award(DateOnly Day, int Group, int Place, int Code, int[] Scores)
{
    public const int LastCode = 4;
}

/// <summary>The yearly awards of one competition, which a jury decides and the administrator imports.</summary>
sealed class Awards(Sql sql, Competition competition)
{
    /// <summary>Stores the awards in place of all earlier ones of the same years and groups.</summary>
    public void Replace(IReadOnlyList<Award> awards)
    {
        foreach (var (year, group) in awards.Select(award => (award.Day.Year, award.Group)).Distinct())
            sql.Run($"DELETE FROM competition_awards WHERE competition = {competition.Name} AND year = {year} AND group_no = {group}");
        foreach (var award in awards)
        {
            sql.Run($"""
                INSERT INTO competition_awards (competition, year, group_no, place, code, day, scores)
                VALUES ({competition.Name}, {award.Day.Year}, {award.Group}, {award.Place}, {award.Code}, {award.Day},
                        {StoredScores.Text(award.Scores)})
                """);
        }
    }

    /// <summary>The first places of a group in one year.</summary>
    public List<Award> Leading(int year, int group, int count) => sql.List($"""
        SELECT * FROM competition_awards
        WHERE competition = {competition.Name} AND year = {year} AND group_no = {group}
        ORDER BY place, rowid
        LIMIT {count}
        """, Read);

    static Award Read(Row row) =>
        new(row.Day("day")!.Value, row.Int("group_no"), row.Int("place"), row.Int("code"), StoredScores.Read(row));
}
