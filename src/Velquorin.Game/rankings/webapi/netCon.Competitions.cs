namespace Velquorin.Game;

// What the calls of the school match and of the international competition have in common.
static partial class netCon
{
    /// <summary>Both competitions have five groups, numbered from 0.</summary>
    public const int CompetitionGroups = 5;

    /// <summary>The player types of a ranking.</summary>
    public const int PupilsRanking = 1, TeachersRanking = 2;

    const int CompetitionRows = 10;

    /// <summary>The reply members with the player's own result, by group.</summary>
    static readonly string[] NetKey = ["one", "two", "three", "four", "five"];

    /// <summary>The reply members with the player's own place, by group.</summary>
    static readonly string[] NetKey2 = ["onesort", "twosort", "threesort", "foursort", "fivesort"];

    /// <summary>The form fields and reply members with the scores, by paper.</summary>
    static readonly string[] PaperScoreKeys =
        ["matchScoreOne", "matchScoreTwo", "matchScoreThree", "matchScoreFour", "matchScoreFive", "matchScoreSix", "matchScoreSeven"];

    /// <summary>A group that cannot be read or does not exist fails the call, so that nobody plays in one left over from before.</summary>
    static Routine FetchGroup(string path, int highest, Action<int> take) => Call(path, new Form { { "id", loginId } }, reply =>
    {
        if (!reply.Succeeded || !int.TryParse(reply.Data.Text, out var group) || group < 0 || group > highest)
            return Outcome.NetworkError;
        take(group);
        return Outcome.Success;
    });

    /// <summary>
    /// Uploads the paper scores of a finished sitting, which the device keeps until the server has taken them or refused them for good.
    /// </summary>
    static WebCall SavePaperScores(string path, string groupField, int group, int[] scores) =>
        Call(path, PaperScoresForm(groupField, group, scores), JudgeKeptSave);

    static Form PaperScoresForm(string groupField, int group, int[] scores)
    {
        var form = new Form { { "id", loginId }, { "type", OwnRanking }, { groupField, group } };
        Log.Debug($"{loginId} {OwnRanking} {group} {scores[0]}");
        foreach (var (field, score) in PaperScoreKeys.Zip(scores))
            form.Add(field, score);
        return form;
    }

    /// <summary>The most papers that a competition has.</summary>
    public static int MostPapers => PaperScoreKeys.Length;

    /// <summary>A call whose values every reply replaces: <paramref name="fill"/> gets the data, or null after a failure.</summary>
    static Routine FetchOrReset(string path, Form form, Action<Json?> fill) => Call(path, form, reply =>
    {
        fill(reply.Succeeded ? reply.Data : null);
        return reply.Succeeded ? Outcome.Success : Outcome.NetworkError;
    });

    /// <summary>Always ten entries; those that the reply lacks have no members.</summary>
    static IEnumerable<Json> TenEntries(Json data) => Enumerable.Range(0, CompetitionRows).Select(row => data[row]);

    /// <summary>The player's result and place in each group.</summary>
    static IEnumerable<(Json Result, string? Place)> OwnResults(Json? data, string[] resultKeys, string[] placeKeys) =>
        data is { } own ? resultKeys.Zip(placeKeys, (result, place) => (own[result], own[place].TextOrNull)) : [];

    /// <summary>A year's entries with their award names, up to the first award that has no name, and the year's date.</summary>
    static (List<(Json Entry, string Award)> Finishers, string? Date) ReadYear(Json? data, string[] awardNames)
    {
        var finishers = (data is { } entries ? TenEntries(entries) : [])
            .Select(entry => (Entry: entry, Award: awardNames.ElementAtOrDefault(entry["matchRankName"].Int) ?? ""))
            .TakeWhile(finisher => finisher.Award != "")
            .ToList();
        Log.Debug($"overYear:{finishers.Count}");
        return (finishers, finishers.Select(finisher => finisher.Entry["matchDate"].TextOrNull).FirstOrDefault(date => date != "", ""));
    }

    static string? PaperScore(Json entry, int paper) => entry[PaperScoreKeys[paper - 1]].TextOrNull;
}
