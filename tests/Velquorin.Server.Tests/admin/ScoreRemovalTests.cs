/*
 * Runs the administrator's remove-score command against a started school and checks what leaves
 * each ranking. The theory compares row counts taken before and after the command, while the
 * second test first posts an official flash match result and a quick match report, then removes
 * both. The number in the command's output is the number of rows it deleted.
 */
namespace Velquorin.Server.Tests;

public class ScoreRemovalTests
{
    [Theory]
    [InlineData("practice", "practice_games")]
    [InlineData("flash-practice", "flash_match_games")]
    [InlineData("school", "competition_attempts")]
    [InlineData("druv", "competition_attempts")]
    public async Task EachRankingLosesTheAccountsScoresAndNoOneElses(string ranking, string table)
    {
        await using var school = await TestSchool.Start();
        // The school and druv rankings share one table, so their counts must be narrowed by
        // competition, or the other's rows would spoil the arithmetic.
        var from = new SqlText(ranking is "school" or "druv" ? $"(SELECT * FROM {table} WHERE competition = '{ranking}')" : table);
        // Picks the account with the most rows in this ranking.
        var (player, own, all) = school.Store.Read(sql => sql.First($"""
            SELECT login, count(*) AS own, (SELECT count(*) FROM {from}) AS everyone
            FROM {from} JOIN accounts ON accounts.id = account_id GROUP BY account_id ORDER BY own DESC
            """, row => (row.Text("login"), row.Long("own"), row.Long("everyone"))));

        // The login goes in upper case, yet the output must show it as stored.
        var terminal = await school.Admin("remove-score", player.ToUpperInvariant(), ranking);

        // Others must have scores too, or their survival would go untested.
        Assert.InRange(own, 1, all - 1);
        Assert.Equal($"Scores of {player} removed from the {ranking} ranking: {own}.", terminal.Output.Trim());
        Assert.Equal(all - own, school.Store.Read(sql => sql.Number($"SELECT count(*) FROM {from}")));
    }

    [Fact]
    public async Task TheOfficialResultAndTheQuickMatchReportGoToo()
    {
        await using var school = await TestSchool.Start();
        var (teacher, pupil) = (await school.As("teacher"), await school.As("pupil"));
        await teacher.Post("switch/FMSaveMatchData",
            ("id", teacher.Id), ("level", "2"), ("scorelist", "played"), ("score", "1"), ("allscore", "900"));
        await pupil.Post("matchRank/updataQuickMatchdata",
            ("uid", pupil.Id), ("stuname", "Leo"), ("finishCount", "1"), ("nowScore", "50"), ("module", "0"), ("level", "1"),
            ("lenth", "2"), ("speed", "1"));

        Assert.Contains("ranking: 1.", (await school.Admin("remove-score", "teacher", "flash-match", "--group", "2")).Output);
        Assert.Contains("ranking: 1.", (await school.Admin("remove-score", "pupil", "quick-match")).Output);
        // Removing again is no error, it just finds nothing.
        Assert.Contains("ranking: 0.", (await school.Admin("remove-score", "pupil", "quick-match")).Output);
        Assert.Equal(1, (await school.Admin("remove-score", "pupil", "everything")).ExitCode);
    }
}
