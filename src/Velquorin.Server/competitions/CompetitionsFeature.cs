/*
 * Joins the competitions to the server by overriding the members of Feature: tables, a roster
 * column, routes, admin commands, removable rankings, demo data and additions to the login reply.
 * The work itself is done in the classes that these members create or point to, over the Sql
 * handed in. Both competitions share the attempt, best and award tables, told apart by
 * Competition.Name.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The school match and the international competition: groups, results, rankings and yearly awards.</summary>
sealed class CompetitionsFeature : Feature
{
    public override string Name => "competitions";

    /// <summary>
    /// The primary key of competition_bests is what makes Attempts.Add update a best instead of
    /// adding a second one, and competition_ranking follows the sort order of Leaders. Totals and
    /// tie breaks are stored when an attempt is saved, so a change to a competition's tie-break
    /// papers would not reach existing rows. Awards have no unique key, so two finishers may share
    /// a place.
    /// </summary>
    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE school_match_groups (account_id TEXT PRIMARY KEY REFERENCES accounts, group_no INTEGER NOT NULL) STRICT;

        CREATE TABLE competition_attempts (
            id INTEGER PRIMARY KEY,
            competition TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts,
            group_no INTEGER NOT NULL,
            scores TEXT NOT NULL,
            finished TEXT NOT NULL
        ) STRICT;
        CREATE INDEX competition_attempts_by_account ON competition_attempts (account_id, competition);

        CREATE TABLE competition_bests (
            account_id TEXT NOT NULL REFERENCES accounts,
            competition TEXT NOT NULL,
            group_no INTEGER NOT NULL,
            role INTEGER NOT NULL,
            total INTEGER NOT NULL,
            tie_break INTEGER NOT NULL,
            attempt_id INTEGER NOT NULL REFERENCES competition_attempts,
            PRIMARY KEY (account_id, competition, group_no)
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX competition_ranking ON competition_bests (competition, group_no, role, total DESC, tie_break DESC, attempt_id);

        CREATE TABLE competition_awards (
            competition TEXT NOT NULL,
            year INTEGER NOT NULL,
            group_no INTEGER NOT NULL,
            place INTEGER NOT NULL,
            code INTEGER NOT NULL,
            day TEXT NOT NULL,
            scores TEXT NOT NULL
        ) STRICT;
        CREATE INDEX competition_awards_by_place ON competition_awards (competition, year, group_no, place);
        """,
    ];

    public override IEnumerable<RosterColumn> RosterColumns => [CompetitionGroups.Column];

    public override IEnumerable<Route> Routes(ServerContext server) => [.. new SchoolMatchCalls().Routes, .. new DruvCalls().Routes];

    public override IEnumerable<Command> AdminCommands(Admin admin) => [AwardImport.CreateCommand(admin)];

    /// <summary>
    /// The time is ignored because removal here covers attempts of any age. The number returned
    /// comes from deleting attempts, not bests.
    /// </summary>
    public override IEnumerable<Ranking> Rankings => Competition.All.Select(competition =>
        new Ranking(competition.Name, $"the group, 0 to {Competition.LastGroup}", (sql, account, group, _) =>
            new Attempts(sql, competition).Remove(account, group)));

    /// <summary>
    /// The demo accounts must already be stored, since Seed looks them up by id and adds rows that
    /// refer to them.
    /// </summary>
    public override void SeedDemo(Sql sql, DateTime now) => new CompetitionsDemo(sql, now).Seed();

    public override void AddToLogin(Sql sql, Account account, JsonObject data)
    {
        foreach (var (member, competition) in new[] { ("schoolscore", Competition.School), ("morscore", Competition.Druv) })
        {
            // max over no rows is NULL, so an account without attempts gets no member rather than
            // a 0.
            if (new Attempts(sql, competition).BestTotal(account) is { } total)
                data[member] = total;
        }
    }
}
