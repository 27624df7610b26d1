namespace Velquorin.Server;

/// <summary>One year's official results of the flash-computing competition: one for each account and group.</summary>
sealed class FlashResults(Sql sql, int year)
{
    public FlashGame? Find(Account player, int group) => sql.First(
        $"SELECT * FROM flash_match_results WHERE account_id = {player.Id} AND year = {year} AND group_no = {group}", FlashGame.Read);

    public void Save(Account player, FlashGame game) => sql.Run($"""
        INSERT OR REPLACE INTO flash_match_results (account_id, year, group_no, role, score, scorelist, played)
        VALUES ({player.Id}, {year}, {game.Group}, {player.Role}, {game.Score}, {game.Scorelist}, {game.Played})
        """);

    /// <summary>Removes an account's result in one group, or in every group for null. It may then play the official game again.</summary>
    public int Remove(Account player, int? group) => sql.Run($"""
        DELETE FROM flash_match_results WHERE account_id = {player.Id} AND year = {year} AND ({group} IS NULL OR group_no = {group})
        """);

    /// <summary>The best pupils of a group; of equal scores the earlier leads.</summary>
    public List<(Account Player, FlashGame Game)> Leaders(int group, int count) => sql.List($"""
        SELECT a.*, r.group_no, r.score, r.scorelist, r.played FROM flash_match_results r JOIN accounts a ON a.id = r.account_id
        WHERE r.year = {year} AND r.group_no = {group} AND r.role = {Role.Pupil}
        ORDER BY r.score DESC, r.played LIMIT {count}
        """, FlashGame.ReadWithPlayer);
}
