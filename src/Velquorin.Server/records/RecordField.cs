namespace Velquorin.Server;

/// <summary>One value of the player record: its key in the login reply, its first value, and what an upload may put there.</summary>
sealed record RecordField(string Key, string Initial, Func<string, bool> Accepts)
{
    public const int MaxLength = 8192;

    const int LastPet = 4;
    const int MaxListEntries = 32;

    /// <summary>In the order of the client's slots.</summary>
    public static readonly IReadOnlyList<RecordField> All =
    [
        // Level "0" sends a new player to choose a first warrior, and the client then uploads a whole starting record.
        .. Counts("level", "emp", "gold"),
        .. Track("worksLevel", "worksEmp"),
        .. Track("multiLevel", "multiEmp"),
        .. Track("divisLevel", "divisEmp"),
        Number("powerFlag", "1") with { UploadName = null },
        Number("therionFlag", "0", min: 0, max: LastPet),
        .. Counts("baihuLevel", "baihuEmp", "zhuqueLevel", "zhuqueEmp", "xuanwuLevel", "xuanwuEmp"),
        .. Counts("qinglongLevel", "qinglongEmp", "qilingLevel", "qilingEmp"),
        // Feeding has no floor in the client, so a food count may be negative.
        Number("strawNum") with { UploadName = "StrawNum" },
        Number("pearNum"),
        Number("hamburgerNum") with { UploadName = "HamburgerNum" },
        .. Numbers("watermelonNum", "baNum"),
        .. Numbers("coreScore", "fiveScore", "tenaScore", "tenmScore", "multiScore", "divisScore"),
        .. Numbers("pkAm", "pkMulti", "pkDivis", "skyAm", "skyMulti", "skyDivis"),
        .. Numbers("flashAm", "flashMulti", "flashDivis", "tsAm", "tsMulti", "tsDivis"),
        .. Numbers("zsTestScore", "xsTestScore", "zsScore", "xsScore"),
        History("lessonsHis"),
        .. Numbers("authLevel", "contestFlag"),
        NumberList("explusexp", 12),
        NumberList("exmulexp", 13),
        NumberList("exdivexp", 12),
        .. Track("heartLevel", "heartexp"),
        History("testReport"),
    ];

    /// <summary>The form field of the upload; null for a value that the client cannot write.</summary>
    public string? UploadName { get; private init; } = Key;

    static RecordField Number(string key, string initial = "0", int min = int.MinValue, int max = int.MaxValue) =>
        new(key, initial, text => Fields.ParseWhole(text, min, max) is not null);

    static IEnumerable<RecordField> Numbers(params string[] keys) => keys.Select(key => Number(key));

    /// <summary>Never negative: the client indexes its tables with levels and experience.</summary>
    static IEnumerable<RecordField> Counts(params string[] keys) => keys.Select(key => Number(key, min: 0));

    static IEnumerable<RecordField> Track(string level, string experience) => [Number(level, "1", min: 0), Number(experience, min: 0)];

    static RecordField History(string key) => new(key, "", _ => true);

    /// <summary>The client skips a value without "_", and would carry on with the previous user's list.</summary>
    static RecordField NumberList(string key, int entries) => new(
        key,
        string.Join('_', Enumerable.Repeat("0", entries)),
        text => text.Split('_') is { Length: > 1 and <= MaxListEntries } parts
            && parts.All(part => Fields.ParseWhole(part, int.MinValue, int.MaxValue) is not null));
}
