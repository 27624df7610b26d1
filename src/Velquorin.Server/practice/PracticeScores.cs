namespace Velquorin.Server;

/// <summary>One finished game of flash or listening. Ids rise with time.</summary>
sealed record PracticeGame(long Id, long Score, DateTime Played);

/// <summary>
/// Every game of one practice module, and each account's best. Pupils and teachers are ranked apart: by score, then by who got there first.
/// </summary>
sealed class PracticeScores(Sql sql, int module)
{
    /// <summary>Sums, multiplication and division, first flashed and then spoken, numbered from 1.</summary>
    public const int Modules = 6;

    /// <summary>
    /// The most that a right answer of each module can earn: its base points divided by the seconds that it took, and the quickest
    /// answer takes one tick, a sixtieth of a second. The base points are highest at the top level: a sum earns
    /// round(20,000,000 / 150) = 133,333 a row flashed and round(5,000,000 / 150) = 33,333 a row spoken, with 15 rows at most; a
    /// product or a quotient earns 750,000 flashed and 800,000 spoken.
    /// </summary>
    static readonly long[] HighestBasePoints = [15 * 133_333, 750_000, 750_000, 15 * 33_333, 800_000, 800_000];

    const int TicksPerSecond = 60;
    const int GameQuestions = 10;

    /// <inheritdoc cref="HighestBasePoints"/>
    public static long HighestAnswer(int module) => TicksPerSecond * HighestBasePoints[module - 1];

    /// <summary>A game has ten questions: 1,199,997,000 for flashed sums, down to 299,997,000 for spoken ones.</summary>
    public static long HighestScore(int module) => GameQuestions * HighestAnswer(module);

    public void Add(Account account, long score, DateTime played)
    {
        var id = sql.Number($"""
            INSERT INTO practice_games (account_id, module, score, played) VALUES ({account.Id}, {module}, {score}, {played}) RETURNING id
            """);
        sql.Run($"""
            INSERT INTO practice_bests (account_id, module, role, score, game_id)
            VALUES ({account.Id}, {module}, {account.Role}, {score}, {id})
            ON CONFLICT DO UPDATE SET score = excluded.score, game_id = excluded.game_id WHERE excluded.score > score
            """);
    }

    /// <summary>Removes all of an account's games of one module, or of every module for null.</summary>
    public static int Remove(Sql sql, Account account, int? module)
    {
        sql.Run($"DELETE FROM practice_bests WHERE account_id = {account.Id} AND ({module} IS NULL OR module = {module})");
        return sql.Run($"DELETE FROM practice_games WHERE account_id = {account.Id} AND ({module} IS NULL OR module = {module})");
    }

    /// <summary>The head of the ranking.</summary>
    public List<(string Name, DateOnly? Birth, string Region, PracticeGame Best)> Leaders(Role role, int count) => sql.List($"""
        SELECT accounts.name, accounts.birth, accounts.region, game.*
        FROM practice_bests best
        JOIN practice_games game ON game.id = best.game_id
        JOIN accounts ON accounts.id = best.account_id
        WHERE best.module = {module} AND best.role = {role}
        ORDER BY best.score DESC, best.game_id
        LIMIT {count}
        """, row => (row.Text("name"), row.Day("birth"), row.Text("region"), Read(row)));

    /// <summary>All of an account's games, the best first.</summary>
    public List<PracticeGame> GamesOf(Account account) =>
        sql.List($"SELECT * FROM practice_games WHERE account_id = {account.Id} AND module = {module} ORDER BY score DESC, id", Read);

    /// <summary>The places that an account's best game and another of its games take among the other accounts' best.</summary>
    public (long Best, long Other) Places(Role role, PracticeGame best, PracticeGame other)
    {
        // The second count goes on from the first, so that the ranking is walked once.
        var aboveBest = CountScores(role, best.Score, long.MaxValue);
        var bestPlace = aboveBest + EarlierEquals(role, best) + 1;

        // The account's own best is among those that lead its other game, and is counted in that game's stead.
        return (bestPlace, other == best ? bestPlace : aboveBest + CountScores(role, other.Score, best.Score) + EarlierEquals(role, other));
    }

    long CountScores(Role role, long above, long atMost) => sql.Number($"""
        SELECT count(*) FROM practice_bests WHERE module = {module} AND role = {role} AND score > {above} AND score <= {atMost}
        """);

    long EarlierEquals(Role role, PracticeGame game) => sql.Number($"""
        SELECT count(*) FROM practice_bests WHERE module = {module} AND role = {role} AND score = {game.Score} AND game_id < {game.Id}
        """);

    static PracticeGame Read(Row row) => new(row.Long("id"), row.Long("score"), row.Moment("played"));
}
