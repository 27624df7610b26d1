/*
 * Joins the flash-computing competition to the server: its tables, web calls, admin commands,
 * rankings and demo data. The season and the entries decide when and by whom it can be played,
 * while practice games and official results are kept in separate tables. The work itself is done
 * by the classes to which the members here hand over.
 */
using System.CommandLine;

namespace Velquorin.Server;

/// <summary>The flash-computing competition: who may enter, the practice games, and each year's official results.</summary>
sealed class FlashMatchFeature : Feature
{
    public override string Name => "flash_match";

    /// <summary>
    /// The CHECK allows a single season row. The primary keys allow one best per account and group,
    /// and one result per account, year and group, so a new year starts empty beside the old ones.
    /// Both ranking indexes begin with the columns to be matched exactly and then run by falling
    /// score; equal scores are ordered by game_id in practice and by the time played in the
    /// official results.
    /// </summary>
    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE flash_match_season (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            year INTEGER NOT NULL,
            open INTEGER NOT NULL,
            published INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE flash_match_entries (
            account_id TEXT PRIMARY KEY REFERENCES accounts,
            qualified INTEGER NOT NULL,
            group_f INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE flash_match_games (
            id INTEGER PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts,
            role INTEGER NOT NULL,
            group_no INTEGER NOT NULL,
            score INTEGER NOT NULL,
            scorelist TEXT NOT NULL,
            played TEXT NOT NULL
        ) STRICT;
        CREATE INDEX flash_match_games_by_account ON flash_match_games (account_id);
        CREATE INDEX flash_match_games_by_score ON flash_match_games (group_no, score);

        CREATE TABLE flash_match_bests (
            account_id TEXT NOT NULL REFERENCES accounts,
            group_no INTEGER NOT NULL,
            role INTEGER NOT NULL,
            score INTEGER NOT NULL,
            game_id INTEGER NOT NULL REFERENCES flash_match_games,
            PRIMARY KEY (account_id, group_no)
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX flash_match_practice_ranking ON flash_match_bests (group_no, role, score DESC, game_id);

        CREATE TABLE flash_match_results (
            account_id TEXT NOT NULL REFERENCES accounts,
            year INTEGER NOT NULL,
            group_no INTEGER NOT NULL,
            role INTEGER NOT NULL,
            score INTEGER NOT NULL,
            scorelist TEXT NOT NULL,
            played TEXT NOT NULL,
            PRIMARY KEY (account_id, year, group_no)
        ) STRICT;
        CREATE INDEX flash_match_official_ranking ON flash_match_results (year, group_no, role, score DESC, played);
        """,
    ];

    public override IEnumerable<Route> Routes(ServerContext server) => FlashMatchCalls.Routes;

    public override IEnumerable<Command> AdminCommands(Admin admin) => [FlashMatchCommands.Season(admin), FlashMatchCommands.Entry(admin)];

    /// <summary>
    /// Each entry carries its own way to remove an account from one group. The practice one ignores
    /// the time, while the official one uses it to load the season and is confined to that season's
    /// year.
    /// </summary>
    public override IEnumerable<Ranking> Rankings =>
    [
        new("flash-practice", Groups, (sql, account, group, _) => FlashPractice.Remove(sql, account, group)),
        new("flash-match", $"{Groups}, this year", (sql, account, group, now) =>
            new FlashResults(sql, FlashSeason.Load(sql, now).Year).Remove(account, group)),
    ];

    const string Groups = "the group, 0 (A) to 5 (F)";

    /// <summary>
    /// Needs the accounts from DemoFeature, which Seed looks up by id and takes to exist, so that
    /// feature must come earlier in the list that DemoSchool.Prepare walks.
    /// </summary>
    public override void SeedDemo(Sql sql, DateTime now) => new FlashMatchDemo(sql, now).Seed();
}
