namespace Velquorin.Game;

/// <summary>
/// What the multiplication and the division bank inherit. Each passes itself as the type argument, which gives it tables
/// and a progress cursor of its own. Draws from a level that a bank lacks give the empty record.
/// </summary>
abstract class MulDivBank<TSelf>(string folder, int track, string[] levelNames) where TSelf : MulDivBank<TSelf>, new()
{
    const int DemonstrationLength = 5;

    static readonly MulDivBank<TSelf> Bank = new TSelf();

    readonly LevelTables tables = new(folder);
    readonly int track = track;
    readonly string[] levelNames = levelNames;

    /// <summary>The progress cursor, shared by all levels: the position of the next record in progress order.</summary>
    public static int nowIndex { get; private set; }

    static LevelTables Tables => Bank.tables;

    /// <summary>The level names by level; entry 0 is empty.</summary>
    public static string[] GetlevelName() => Bank.levelNames;

    public static string getlvName(int _level) => GetlevelName()[_level];

    /// <summary>The level names; also moves the progress cursor to the pupil's saved experience on the track.</summary>
    public static string[] retunAllName()
    {
        nowIndex = studentData.getNowWorkExp(Bank.track);
        return GetlevelName();
    }

    /// <summary>The first five records of a level, which the demonstration player shows.</summary>
    public static string[] GetFiveQues(int _level) => Tables[_level][..DemonstrationLength];

    /// <summary>The number of a level's records, which is also the right answers that clear it; 0 for an unknown level.</summary>
    public static int GetLvCount(int _level) => Tables.Has(_level) ? Tables[_level].Length : 0;

    /// <summary>The two numbers of one question: at random without repetition, or the next in progress order.</summary>
    /// <exception cref="FormatException">The bank lacks the level.</exception>
    public static int[] getPar(int _level, bool _ran) => QuestionRecord.Parse(_ran ? randonPlayNew(_level) : Next(_level));

    /// <summary>A record from the shared no-repeat picker.</summary>
    public static string randonPlayNew(int _t) => Tables.Has(_t) ? Tables[_t][testQueDate.GetQueCount(Tables[_t])] : "";

    /// <summary>Any record of the level; the same one may come twice running.</summary>
    public static string randonPlay(int _t) => Tables.Has(_t) ? Rng.Pick(Tables[_t]) : "";

    /// <summary>The next record in table order, starting over at the end of the table.</summary>
    static string Next(int level)
    {
        if (!Tables.Has(level))
            return "";
        if (nowIndex >= GetLvCount(level))
            nowIndex = 0;
        return Tables[level][nowIndex++];
    }
}
