namespace Velquorin.Game;

// The quick match: the teacher's type and questions, the pupils' progress, and the ranking and count that the board polls.
static partial class netCon
{
    const string QuickMatchPath = "/app/matchRank/";
    const string NothingPublished = "404";

    static readonly RankMatchQueType FallbackQueType = new(Track.Plus, level: 1, lenth: 2, speed: 2);
    static readonly RankMatchQueType UnreadableQueType = new(-1, -1, -1, -1);

    /// <summary>The ranking fetched last.</summary>
    public static List<RankMatchData> nowRankdata { get; set; } = [];

    /// <summary>The shared questions, such as "2#12_-5_7#30_4": their count, then the terms of each. Empty or null without any.</summary>
    public static string? quickQuedatas { get; set; }

    /// <summary>How many pupils have fetched the type.</summary>
    public static int QuickStuNum { get; set; }

    /// <summary>The published type, as fetched last.</summary>
    public static RankMatchQueType? QuickMatchQuetype { get; set; }

    /// <summary>The last fetch of the type failed because no teacher of the school has published one.</summary>
    public static bool QuickMatchUnpublished { get; private set; }

    /// <summary>Publishes a type, with the questions that <see cref="quickQuedatas"/> holds.</summary>
    public static WebCall QuickMatchsetType(RankMatchQueType _typedata)
    {
        var form = WithQueType([], _typedata);
        form.Add("quedatas", quickQuedatas);
        return QuickMatchRequest("setQuickMatchType", form);
    }

    /// <summary>Fetches the published type and questions.</summary>
    public static WebCall QuickMatchgetType()
    {
        quickQuedatas = "";
        return Call(QuickMatchPath + "getQuickMatchType", null, reply =>
        {
            QuickMatchUnpublished = reply.Result == NothingPublished;
            if (!reply.Succeeded)
                return FailureOf(reply);
            var readable = new[] { "module", "level", "lenth", "speed" }.All(member => IsWhole(reply.Data[member]));
            QuickMatchQuetype = readable ? ReadQueType(reply.Data) : FallbackQueType;
            quickQuedatas = readable ? reply.Data["quedatas"].TextOrNull : "";
            return Outcome.Success;
        });
    }

    /// <summary>Reports the pupil's progress in the fetched type; without one it fails unsent.</summary>
    public static WebCall QuickMatchUpdatadata(int _finshiCount, long _nowScore) => new(call => Updata(call, _finshiCount, _nowScore));

    static Routine Updata(WebCall call, int _finshiCount, long _nowScore)
    {
        if (QuickMatchQuetype is not { } type)
        {
            call.Settle(Outcome.NetworkError);
            yield break;
        }
        var form = new Form
        {
            { "uid", data_stu[1] }, { "stuname", studentData.getStuedentName() },
            { "finishCount", _finshiCount }, { "nowScore", _nowScore },
        };
        var request = QuickMatchRequest("updataQuickMatchdata", WithQueType(form, type));
        yield return Wait.For(request);
        call.Settle(request.Outcome);
    }

    public static WebCall QuickMatchgetRankData(int _maxCount) =>
        QuickMatchRequest("getQucikMatchRank", new Form { { "maxcount", _maxCount } }, reply =>
            nowRankdata = [.. reply.Data.Items.Take(_maxCount).TakeWhile(row => row["uid"].Exists).Select(ReadMatchRow)]);

    public static WebCall QuickMatchclearRank() => QuickMatchRequest("clearQuickMatchRank", null);

    public static WebCall quickMatchGetStuNum() => Call(QuickMatchPath + "quickMatchGetStuNum", null, reply =>
    {
        if (!reply.Succeeded || !IsWhole(reply.Data))
            return FailureOf(reply);
        QuickStuNum = reply.Data.Int;
        return Outcome.Success;
    });

    public static WebCall quickMatchClearStuNum() => QuickMatchRequest("quickMatchClearStuNum", null, _ => QuickStuNum = 0);

    /// <summary>Writes the question text; without a list it is empty.</summary>
    public static void setquickQuedatas(List<long[]>? _data, int _allquecount) =>
        quickQuedatas = _data is null ? "" : $"{_allquecount}#{string.Join('#', _data.Select(terms => string.Join('_', terms)))}";

    /// <summary>Reads the question text, up to the first question that is faulty.</summary>
    public static List<long[]> GetQuickTypeData() =>
    [
        .. (quickQuedatas ?? "").Split('#').Skip(1)
            .Select(question => question.Split('_'))
            .TakeWhile(terms => terms.All(term => long.TryParse(term, out _)))
            .Select(terms => Array.ConvertAll(terms, long.Parse)),
    ];

    static WebCall QuickMatchRequest(string endpoint, Form? form, Action<WebReply>? onSuccess = null) =>
        Request(QuickMatchPath + endpoint, form, onSuccess, Outcome.TimedOut);

    static string FailureOf(WebReply reply) => reply.TransferError is null ? Outcome.NetworkError : Outcome.TimedOut;

    static bool IsWhole(Json value) => int.TryParse(value.Text, out _);

    static Form WithQueType(Form form, RankMatchQueType type)
    {
        form.Add("module", type.module);
        form.Add("level", type.level);
        form.Add("lenth", type.lenth);
        form.Add("speed", type.speed);
        return form;
    }

    static RankMatchQueType ReadQueType(Json entry) => new(entry["module"].Int, entry["level"].Int, entry["lenth"].Int, entry["speed"].Int);

    static RankMatchData ReadMatchRow(Json row) => new(
        row["uid"].Text, row["stuname"].TextOrNull, row["finishCount"].TextOrNull, row["nowScore"].TextOrNull, row["rank"].TextOrNull,
        IsWhole(row["speed"]) ? ReadQueType(row) : UnreadableQueType);
}
