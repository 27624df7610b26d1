namespace Velquorin.Server;

/// <summary>One finished sitting of a competition, with its scores by paper.</summary>
sealed record Attempt(int Group, int[] Scores, DateTime Finished);

/// <summary>
/// Every attempt at one competition, and each account's best in each group. Pupils and teachers are ranked apart: by total, then by the
/// tie-break papers, then by who got there first.
/// </summary>
sealed class Attempts(Sql sql, Competition competition)
{
    public void Add(Account account, Attempt attempt)
    {
        var id = sql.Number($"""
            INSERT INTO competition_attempts (competition, account_id, group_no, scores, finished)
            VALUES ({competition.Name}, {account.Id}, {attempt.Group}, {StoredScores.Text(attempt.Scores)}, {attempt.Finished})
            RETURNING id
            """);
        sql.Run($"""
            INSERT INTO competition_bests (account_id, competition, group_no, role, total, tie_break, attempt_id)
            VALUES ({account.Id}, {competition.Name}, {attempt.Group}, {account.Role},
                    {competition.Total(attempt.Scores)}, {competition.TieBreak(attempt.Scores)}, {id})
            ON CONFLICT DO UPDATE SET total = excluded.total, tie_break = excluded.tie_break, attempt_id = excluded.attempt_id
            WHERE (excluded.total, excluded.tie_break) > (total, tie_break)
            """);
    }

    /// <summary>Removes all of an account's attempts in one group, or in every group for null.</summary>
    public int Remove(Account account, int? group)
    {
        sql.Run($"""
            DELETE FROM competition_bests
            WHERE account_id = {account.Id} AND competition = {competition.Name} AND ({group} IS NULL OR group_no = {group})
            """);
        return sql.Run($"""
            DELETE FROM competition_attempts
            WHERE account_id = {account.Id} AND competition = {competition.Name} AND ({group} IS NULL OR group_no = {group})
            """);
    }

    /// <summary>The head of a group's ranking.</summary>
    public List<(string Name, string Region, Attempt Best)> Leaders(int group, Role role, int count) => sql.List($"""
        SELECT accounts.name, accounts.region, attempt.*
        FROM competition_bests best
        JOIN competition_attempts attempt ON attempt.id = best.attempt_id
        JOIN accounts ON accounts.id = best.account_id
        WHERE best.competition = {competition.Name} AND best.group_no = {group} AND best.role = {role}
        ORDER BY best.total DESC, best.tie_break DESC, best.attempt_id
        LIMIT {count}
        """, row => (row.Text("name"), row.Text("region"), Read(row)));

    /// <summary>An account's best attempt in each group that it has sat, with its place there.</summary>
    public List<(Attempt Best, int Place)> Standings(Account account) => sql.List($"""
        SELECT attempt.*, (
            SELECT count(*) FROM competition_bests rival
            WHERE rival.competition = best.competition AND rival.group_no = best.group_no AND rival.role = best.role
              AND (rival.total, rival.tie_break, -rival.attempt_id) >= (best.total, best.tie_break, -best.attempt_id)
        ) AS place
        FROM competition_bests best
        JOIN competition_attempts attempt ON attempt.id = best.attempt_id
        WHERE best.account_id = {account.Id} AND best.competition = {competition.Name}
        """, row => (Read(row), row.Int("place")));

    public Attempt? Newest(Account account) => sql.First($"""
        SELECT * FROM competition_attempts WHERE account_id = {account.Id} AND competition = {competition.Name} ORDER BY id DESC LIMIT 1
        """, Read);

    /// <summary>The account's highest total in any group; null before its first attempt.</summary>
    public string? BestTotal(Account account) =>
        sql.Text($"SELECT max(total) FROM competition_bests WHERE account_id = {account.Id} AND competition = {competition.Name}");

    static Attempt Read(Row row) => new(row.Int("group_no"), StoredScores.Read(row), row.Moment("finished"));
}
