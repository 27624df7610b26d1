namespace Velquorin.Game;

/// <summary>The 13 levels of the multiplication track; the record "a_b" asks for a × b.</summary>
static class Exercisedatabase_110
{
    static readonly string[] lvName =
    [
        "",
        "lv.1 Over 10 x Over 10 M0801",
        "lv.2 Below 10 x Below 10 M0802",
        "lv.3 Over 10 x Below 10 M0803",
        "lv.4 Below 10 x Over 10 M0804",
        "lv.5 2x1 (Over & Below 10) M0805",
        "lv.6 3x1 (Over 10) M0806",
        "lv.7 3x1 (Below 10) M0807",
        "lv.8 3x1 (Zero In Between) M0808",
        "lv.9 3x1 (2 Zeroes In Between) M0809",
        "lv.10 8th Grade 3x1 M0810",
        "lv.11 7th Grade 2x2 M0704",
        "lv.12 6th Grade 2x3 M0601",
        "lv.13 6th Grade 3x2 M0602",
    ];

    static readonly MulDivBank Bank = new("banks/course_muldiv/110");

    /// <summary>The level names by level; entry 0 is empty.</summary>
    public static string[] GetlevelName() => lvName;

    public static string getlvName(int _level) => lvName[_level];

    /// <summary>The level names; also moves the progress cursor to the pupil's saved experience on the track.</summary>
    public static string[] retunAllName()
    {
        Bank.nowIndex = studentData.getNowWorkExp(Track.Mul);
        return lvName;
    }

    /// <inheritdoc cref="MulDivBank.Demonstration"/>
    public static string[] GetFiveQues(int _level) => Bank.Demonstration(_level);

    /// <inheritdoc cref="MulDivBank.Count"/>
    public static int GetLvCount(int _level) => Bank.Count(_level);

    /// <summary>One question as both factors: at random without repetition, or the next in progress order.</summary>
    public static int[] getPar(int _level, bool _ran) => QuestionRecord.Parse(_ran ? randonPlayNew(_level) : Bank.Next(_level));

    /// <inheritdoc cref="MulDivBank.Draw"/>
    public static string randonPlayNew(int _t) => Bank.Draw(_t);

    /// <inheritdoc cref="MulDivBank.Any"/>
    public static string randonPlay(int _t) => Bank.Any(_t);
}
