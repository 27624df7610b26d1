/*
 * Lays out the player record as a table in which an entry's position is its slot number. The
 * constants name such positions and studentData indexes playerData with them, so an entry inserted
 * midway shifts the later ones and the constants must move along. LevelOf and ExtraExpOf compute
 * slots from track numbers, which relies on the order of neighbouring entries.
 */
namespace Velquorin.Game;

/// <summary>One slot of the player record: its value in a new record and its names on the wire, null where it does not travel.</summary>
sealed record RecordSlot(string Start, string? ReplyKey = null, string? UploadField = null)
{
    public const int Name = 0;
    public const int PlayerLevel = 4;
    public const int Coins = 6;
    /// <summary>
    /// Level and experience alternate from here for the first three tracks: Track.Div is 2, so
    /// LevelOf gives 7 + 2 * 2 = 11, DivisLevel.
    /// </summary>
    public const int WorksLevel = 7;
    public const int MultiLevel = 9;
    public const int DivisLevel = 11;
    public const int CurrentPet = 14;
    public const int FirstPet = 15;
    public const int FirstFood = 25;
    public const int FirstBestScore = 42;
    /// <summary>
    /// Starts as "0", which holds no "#", so a restore counts zero lines and leaves the history in
    /// memory as it is.
    /// </summary>
    public const int PlayHistory = 52;
    public const int GuideDone = 54;
    /// <summary>
    /// Plus, Mul and Div take 55 to 57 in track order; Track.Heart would land on 58, its level
    /// slot.
    /// </summary>
    public const int FirstExtraExp = 55;
    /// <summary>
    /// Outside the pair formula, which would give 7 + 2 * 3 = 13, the powerFlag slot.
    /// </summary>
    public const int HeartLevel = 58;
    public const int TestHistory = 60;

    /// <summary>The whole record, in slot order.</summary>
    public static readonly RecordSlot[] All =
    [
        new("Player"), new("0"), new("100"), new("unnamed"),
        Synced("level", "1"), Synced("emp"), Synced("gold", "5000"),
        Synced("worksLevel", "1"), Synced("worksEmp"),
        Synced("multiLevel", "1"), Synced("multiEmp"),
        Synced("divisLevel", "1"), Synced("divisEmp"),
        new("1", "powerFlag"), Synced("therionFlag"),
        Synced("baihuLevel"), Synced("baihuEmp"),
        Synced("zhuqueLevel"), Synced("zhuqueEmp"),
        Synced("xuanwuLevel"), Synced("xuanwuEmp"),
        Synced("qinglongLevel"), Synced("qinglongEmp"),
        Synced("qilingLevel"), Synced("qilingEmp"),
        new("10", "strawNum", "StrawNum"), Synced("pearNum", "5"), new("3", "hamburgerNum", "HamburgerNum"),
        Synced("watermelonNum", "2"), Synced("baNum"),
        Synced("coreScore"), Synced("fiveScore"), Synced("tenaScore"), Synced("tenmScore"), Synced("multiScore"), Synced("divisScore"),
        Synced("pkAm"), Synced("pkMulti"), Synced("pkDivis"), Synced("skyAm"), Synced("skyMulti"), Synced("skyDivis"),
        Synced("flashAm"), Synced("flashMulti"), Synced("flashDivis"), Synced("tsAm"), Synced("tsMulti"), Synced("tsDivis"),
        Synced("zsTestScore"), Synced("xsTestScore"), Synced("zsScore"), Synced("xsScore"),
        Synced("lessonsHis"), Synced("authLevel"), Synced("contestFlag"),
        Synced("explusexp", Zeros(12)), Synced("exmulexp", Zeros(13)), Synced("exdivexp", Zeros(12)),
        Synced("heartLevel", "1"), Synced("heartexp"),
        Synced("testReport"),
    ];

    /// <summary>The slot of a track's level; its experience is in the next one.</summary>
    public static int LevelOf(int track) => track == Track.Heart ? HeartLevel : WorksLevel + 2 * track;

    /// <summary>The slot of a track's extra-course experience list.</summary>
    public static int ExtraExpOf(int track) => FirstExtraExp + track;

    /// <summary>
    /// Uses one key both ways; entries whose two names differ, such as strawNum and StrawNum, call
    /// the constructor directly.
    /// </summary>
    static RecordSlot Synced(string key, string start = "0") => new(start, key, key);

    /// <summary>
    /// Zeros(3) gives "0_0_0".
    /// </summary>
    static string Zeros(int count) => string.Join('_', Enumerable.Repeat(0, count));
}
