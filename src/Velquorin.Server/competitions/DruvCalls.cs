using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The calls of the international competition.</summary>
sealed class DruvCalls() : CompetitionCalls(Competition.Druv)
{
    protected override CompetitionPaths Paths => new(
        "morlex/getMorlexMatchType",
        "morlex/saveMorlexMatch",
        "morlex/getMorlexMatchSort",
        "morlex/getMorlexMatchSelfSort",
        "morlex/getMorlexRank");

    /// <summary>The client would also read a sex and a number, but never shows them, so they are not given out.</summary>
    protected override JsonObject DescribeLeader(int[] scores, string region)
    {
        var row = DescribeScores(scores);
        row["area"] = region;
        return row;
    }

    protected override JsonObject DescribeFinisher(Award award) => DescribeScores(award.Scores);
}
