namespace Velquorin.Server;

/// <summary>The games of competition practice. A group's ranking holds each account's best, pupils and teachers apart.</summary>
sealed class FlashPractice(Sql sql)
{
    static readonly SqlText PlayerAndGame = new("a.*, g.group_no, g.score, g.scorelist, g.played");

    /// <summary>Stores a game, unless it is the account's last one sent again.</summary>
    public void Add(Account player, FlashGame game)
    {
        if (game.Repeats(sql.First($"SELECT * FROM flash_match_games WHERE account_id = {player.Id} ORDER BY id DESC", FlashGame.Read)))
            return;
        var id = sql.Number($"""
            INSERT INTO flash_match_games (account_id, role, group_no, score, scorelist, played)
            VALUES ({player.Id}, {player.Role}, {game.Group}, {game.Score}, {game.Scorelist}, {game.Played}) RETURNING id
            """);
        sql.Run($"""
            INSERT INTO flash_match_bests (account_id, group_no, role, score, game_id)
            VALUES ({player.Id}, {game.Group}, {player.Role}, {game.Score}, {id})
            ON CONFLICT DO UPDATE SET score = excluded.score, game_id = excluded.game_id WHERE excluded.score > score
            """);
    }

    /// <summary>Removes all of an account's games in one group, or in every group for null.</summary>
    public static int Remove(Sql sql, Account player, int? group)
    {
        sql.Run($"DELETE FROM flash_match_bests WHERE account_id = {player.Id} AND ({group} IS NULL OR group_no = {group})");
        return sql.Run($"DELETE FROM flash_match_games WHERE account_id = {player.Id} AND ({group} IS NULL OR group_no = {group})");
    }

    /// <summary>0 when the account has not played in the group.</summary>
    public long BestScore(Account player, int group) =>
        sql.Number($"SELECT score FROM flash_match_bests WHERE account_id = {player.Id} AND group_no = {group}");

    public List<FlashGame> BestGames(Account player, int count) =>
        sql.List($"SELECT * FROM flash_match_games WHERE account_id = {player.Id} ORDER BY score DESC, id LIMIT {count}", FlashGame.Read);

    /// <summary>The place that a game would take among the bests of the others.</summary>
    public long PlaceOf(Account player, FlashGame game) => 1 + sql.Number($"""
        SELECT count(*) FROM flash_match_bests
        WHERE group_no = {game.Group} AND role = {player.Role} AND score > {game.Score} AND account_id <> {player.Id}
        """);

    public long Entries(int group, Role role) =>
        sql.Number($"SELECT count(*) FROM flash_match_bests WHERE group_no = {group} AND role = {role}");

    public List<(Account Player, FlashGame Game)> Ranking(int group, Role role, long skip, int count) => sql.List($"""
        SELECT {PlayerAndGame}
        FROM (SELECT game_id FROM flash_match_bests WHERE group_no = {group} AND role = {role}
              ORDER BY score DESC, game_id LIMIT {count} OFFSET {skip})
        JOIN flash_match_games g ON g.id = game_id JOIN accounts a ON a.id = g.account_id
        ORDER BY g.score DESC, g.id
        """, FlashGame.ReadWithPlayer);

    /// <summary>Someone else's game that scored, nearest to a score. A pupil meets only pupils.</summary>
    public (Account Player, FlashGame Game)? Opponent(Account player, int group, int score)
    {
        var candidates = Nearest(new(">="), new("ASC")).Concat(Nearest(new("<"), new("DESC"))).ToList();
        return candidates.Count == 0 ? null : candidates.MinBy(candidate => Math.Abs(candidate.Game.Score - score));

        List<(Account Player, FlashGame Game)> Nearest(SqlText side, SqlText order) => sql.List($"""
            SELECT {PlayerAndGame} FROM flash_match_games g JOIN accounts a ON a.id = g.account_id
            WHERE g.group_no = {group} AND g.score {side} {score} AND g.score > 0
                AND g.account_id <> {player.Id} AND g.role IN ({Role.Pupil}, {player.Role})
            ORDER BY g.score {order} LIMIT 1
            """, FlashGame.ReadWithPlayer);
    }
}
