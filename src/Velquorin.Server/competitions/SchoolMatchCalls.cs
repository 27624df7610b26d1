/*
 * Gives the shared competition calls what is particular to the school match: its request paths and
 * the JSON fields for a leader and a finisher.
 */
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The calls of the school match.</summary>
sealed class SchoolMatchCalls() : CompetitionCalls(Competition.School)
{
    protected override CompetitionPaths Paths => new(
        "admin/getSchoolMatchType",
        "admin/saveSchoolMatch",
        "admin/getSchoolMatchSort",
        "admin/getSchoolMatchSelfSort",
        "admin/getMatchRank");

    protected override JsonObject DescribeLeader(int[] scores, string region) => DescribeWithTieBreak(scores);

    /// <summary>
    /// The whole array goes into the total, but just the first and third scores are sent
    /// separately, so Scores needs at least three elements.
    /// </summary>
    protected override JsonObject DescribeFinisher(Award award) => new()
    {
        ["matchRank"] = Wire.Text(award.Place),
        ["matchHeartScore"] = Wire.Text(award.Scores[0]),
        ["matchZhuScore"] = Wire.Text(award.Scores[2]),
        ["matchScore"] = Wire.Text(Rules.Total(award.Scores)),
    };
}
