/*
 * Answers the client's calls about a competition: the caller's group, saving a result, the
 * ranking, the caller's own results and the yearly awards. A subclass supplies the paths and
 * starts each ranking or yearly row; the handlers here read the form, go to Attempts or Awards
 * inside call.Read or call.Write, and finish the JSON. Nothing is kept between calls but the
 * competition's rules.
 */
using System.Text.Json.Nodes;

namespace Velquorin.Server;

sealed record CompetitionPaths(string Group, string Save, string Ranking, string OwnResults, string Year);

/// <summary>The five calls that each competition answers. The two differ in their paths and in the members of their rankings.</summary>
abstract class CompetitionCalls(Competition competition)
{
    const int Rows = 10;

    /// <summary>
    /// Names both the papers' score fields and, in lower case, the groups in GetOwnResults. It must
    /// cover the longer of the two, now the seven papers of Druv.
    /// </summary>
    static readonly string[] Numerals = ["One", "Two", "Three", "Four", "Five", "Six", "Seven"];

    protected Competition Rules => competition;

    protected abstract CompetitionPaths Paths { get; }

    public IEnumerable<Route> Routes =>
    [
        Route.Post(Paths.Group, Access.LoggedIn, GetGroup, Claim.Self("id")),
        Route.Post(Paths.Save, Access.LoggedIn, Save, Claim.Self("id")),
        Route.Post(Paths.Ranking, Access.LoggedIn, GetRanking),
        Route.Post(Paths.OwnResults, Access.LoggedIn, GetOwnResults, Claim.Self("id")),
        Route.Post(Paths.Year, Access.LoggedIn, GetYear),
    ];

    /// <summary>A ranking's row, still without the name.</summary>
    protected abstract JsonObject DescribeLeader(int[] scores, string region);

    /// <summary>A yearly row, still without the award and the date.</summary>
    protected abstract JsonObject DescribeFinisher(Award award);

    /// <summary>The score of every paper, and the total.</summary>
    protected JsonObject DescribeScores(int[] scores)
    {
        var entry = new JsonObject();
        foreach (var (paper, score) in scores.Index())
            entry[ScoreField(paper)] = Wire.Text(score);
        // Total leaves out the tie-break papers, so it can be less than the sum of the scores
        // shown: school scores 400, 300, 200, 100 give 600 here, and 400 as the tie break.
        entry["matchScoreTotal"] = Wire.Text(competition.Total(scores));
        return entry;
    }

    protected JsonObject DescribeWithTieBreak(int[] scores)
    {
        var entry = DescribeScores(scores);
        entry["matchScoreShareTotal"] = Wire.Text(competition.TieBreak(scores));
        return entry;
    }

    static string ScoreField(int paperIndex) => "matchScore" + Numerals[paperIndex];

    int GroupIn(Call call) => call.Form.Int(competition.GroupField, 0, Competition.LastGroup);

    int GroupOfCaller(Sql sql, Call call) => CompetitionGroups.Of(sql, competition, call.Caller, call.Server.Now);

    Reply GetGroup(Call call) => Reply.Ok(Wire.Text(call.Read(sql => GroupOfCaller(sql, call))));

    /// <summary>The login, not the form, says whether this is a pupil's result or a teacher's. Only a teacher picks a group.</summary>
    async Task<Reply> Save(Call call)
    {
        var scores = competition.FullMarks.Select((most, paper) => call.Form.Int(ScoreField(paper), 0, most));
        // The spread runs the lazy score query here, so the whole form is read before the write
        // begins.
        var attempt = new Attempt(GroupIn(call), [.. scores], call.Server.Now);
        await call.Write(sql =>
        {
            // A pupil's form must name the group that the server works out itself. For a pupil
            // outside the ages of the international competition that is 5, which the form's range
            // of 0 to 4 cannot match, so the result is refused.
            if (call.Caller.Role == Role.Pupil && attempt.Group != GroupOfCaller(sql, call))
                throw Refusal.Forbidden();
            new Attempts(sql, competition).Add(call.Caller, attempt);
        });
        return Reply.Ok();
    }

    Reply GetRanking(Call call)
    {
        var role = (Role)call.Form.Int("type", (int)Role.Pupil, (int)Role.Teacher);
        var rows = new JsonArray();
        // Rows carry no place number; their order in the array is the ranking.
        foreach (var (name, region, best) in call.Read(sql => new Attempts(sql, competition).Leaders(GroupIn(call), role, Rows)))
        {
            var row = DescribeLeader(best.Scores, region);
            row[role == Role.Pupil ? "stuName" : "teaName"] = name;
            // The cast picks Add(JsonNode) over the generic Add, which a JsonObject would
            // otherwise bind to.
            rows.Add((JsonNode)row);
        }
        return Reply.Ok(rows);
    }

    Reply GetOwnResults(Call call) => call.Read(sql =>
    {
        var attempts = new Attempts(sql, competition);
        var standings = attempts.Standings(call.Caller);
        var data = new JsonObject();
        for (var group = 0; group <= Competition.LastGroup; group++)
        {
            // The client shows a group whose total is 0 as not sat.
            var (best, place) = standings.Find(standing => standing.Best.Group == group);
            var member = Numerals[group].ToLowerInvariant();
            // For a group not sat, Find returns the default tuple, so best is null and place is 0.
            // The reply still has a member for each group, with zero scores.
            data[member] = best is null ? DescribeWithTieBreak(new int[competition.FullMarks.Length]) : DescribeOwn(best);
            data[member + "sort"] = Wire.Text(place);
        }
        // The newest attempt need not be a best one, so it is looked up apart from the standings.
        // Without any attempt, "new" is left out.
        if (attempts.Newest(call.Caller) is { } newest)
            data["new"] = DescribeOwn(newest);
        return Reply.Ok(data);
    });

    JsonObject DescribeOwn(Attempt attempt)
    {
        var entry = DescribeWithTieBreak(attempt.Scores);
        entry[competition.GroupField] = Wire.Text(attempt.Group);
        entry["matchDate"] = Dates.Text(DateOnly.FromDateTime(attempt.Finished));
        return entry;
    }

    Reply GetYear(Call call)
    {
        var rows = new JsonArray();
        foreach (var award in call.Read(sql => new Awards(sql, competition).Leading(call.Form.Int("year"), GroupIn(call), Rows)))
        {
            var row = DescribeFinisher(award);
            row["matchRankName"] = Wire.Text(award.Code);
            row["matchDate"] = Dates.Text(award.Day);
            rows.Add((JsonNode)row);
        }
        return Reply.Ok(rows);
    }
}
