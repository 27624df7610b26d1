namespace Velquorin.Game;

/// <summary>The 21 levels of the division track; the record "a_b" asks for a ÷ b.</summary>
static class Exercisedatabase_111
{
    static readonly string[] lvName =
    [
        "",
        "lv.1 1÷1=1 D0801",
        "lv.2 2÷1=1 D0802",
        "lv.3 2÷1=1… D0803",
        "lv.4 3÷1=2 D0804",
        "lv.5 2÷1=2 D0805",
        "lv.6 8th Grade D0806",
        "lv.7 4÷1=3 D0701",
        "lv.8 3÷1=3 D0702",
        "lv.9 7th Grade D0704",
        "lv.10 3÷2=1 D0601",
        "lv.11 4÷2=2 D0602",
        "lv.12 2÷2=1 D0603",
        "lv.13 3÷2=2 D0604",
        "lv.14 3÷2=1 > D0605",
        "lv.15 2÷2=1 > D0606",
        "lv.16 4÷2=2 > D0607",
        "lv.17 3÷2=2 > D0608",
        "lv.18 3÷2=1, 2÷2=1 >> D0609",
        "lv.19 4÷2=2, 3÷2=2 >> D06010",
        "lv.20 3÷2=1, 4÷2=2 :> D06011",
        "lv.21 6th Grade D06012",
    ];

    static readonly MulDivBank Bank = new("banks/course_muldiv/111");

    /// <summary>The level names by level; entry 0 is empty.</summary>
    public static string[] GetlevelName() => lvName;

    public static string getlvName(int _level) => lvName[_level];

    /// <summary>The level names; also moves the progress cursor to the pupil's saved experience on the track.</summary>
    public static string[] retunAllName()
    {
        Bank.nowIndex = studentData.getNowWorkExp(Track.Div);
        return lvName;
    }

    /// <inheritdoc cref="MulDivBank.Demonstration"/>
    public static string[] GetFiveQues(int _level) => Bank.Demonstration(_level);

    /// <inheritdoc cref="MulDivBank.Count"/>
    public static int GetLvCount(int _level) => Bank.Count(_level);

    /// <summary>One question as dividend and divisor: at random without repetition, or the next in progress order.</summary>
    public static int[] getPar(int _level, bool _ran) => QuestionRecord.Parse(_ran ? randonPlayNew(_level) : Bank.Next(_level));

    /// <inheritdoc cref="MulDivBank.Draw"/>
    public static string randonPlayNew(int _t) => Bank.Draw(_t);

    /// <inheritdoc cref="MulDivBank.Any"/>
    public static string randonPlay(int _t) => Bank.Any(_t);
}
