namespace Velquorin.Game;

/// <summary>The course ladders, and what they say about the pupil's current level of a track.</summary>
static class GameFlowCon
{
    // The fields of a ladder row, which are joined by "/".
    public const int ModuleField = 1;
    public const int TextField = 2;
    public const int ClearCountField = 3;
    public const int LabelField = 4;
    public const int CodeField = 5;

    /// <summary>Asks <see cref="getLevelName"/> for the pupil's current level.</summary>
    public const int CurrentLevel = -1;

    public const int LastMulLevel = 13;
    public const int LastDivLevel = 21;

    /// <summary>The right answers per level once an abacus course is finished.</summary>
    const int ClearCountBeyondCourse = 10;

    /// <summary>The number of levels in each module of the addition and subtraction ladder.</summary>
    public static readonly int[] dataLenth = [6, 9, 9, 19, 9, 19, 9];

    /// <summary>The addition and subtraction ladder by level; entry 0 is empty.</summary>
    public static readonly string[] plusLvDate = ReadLadder("core/rules/ladder-addsub.txt");

    /// <summary>The image-computing ladder by level; entry 0 is empty.</summary>
    public static readonly string[] HeartLvDate = ReadLadder("core/rules/ladder-image.txt");

    /// <summary>The short names of the image-computing levels, such as "❤1301"; entry 0 is empty.</summary>
    public static readonly string[] HeartLvName = [.. HeartLvDate.Select(row => Field(row, TextField).Split(' ')[0].Replace("Lv", ""))];

    /// <summary>The level at which the addition and subtraction course is finished.</summary>
    public static int plusdateLenth => plusLvDate.Length;

    /// <summary>The right answers that clear the current level; 0 when there is no level left to clear.</summary>
    public static int getClearCount(int _type)
    {
        var level = studentData.getNowWorkLv(_type);
        if (IsFinished(_type))
            return _type == Track.Heart ? 0 : ClearCountBeyondCourse;
        return _type switch
        {
            Track.Plus or Track.Heart => int.Parse(LadderField(_type, Math.Max(level, 1), ClearCountField)),
            Track.Mul => Exercisedatabase_110.GetLvCount(level),
            Track.Div => Exercisedatabase_111.GetLvCount(level),
            _ => 0,
        };
    }

    /// <summary>The module of the current level; empty once the course is finished, null for a number that is no track.</summary>
    public static string? getModeName(int _type) => IsFinished(_type) ? "" : _type switch
    {
        Track.Plus or Track.Heart => LadderField(_type, studentData.getNowWorkLv(_type), ModuleField),
        Track.Mul => "Multiplication",
        Track.Div => "Division",
        _ => null,
    };

    /// <summary>The name of a level or of <see cref="CurrentLevel"/>; empty for every level once the course is finished.</summary>
    public static string getLevelName(int _type, int _level)
    {
        var level = _level == CurrentLevel ? studentData.getNowWorkLv(_type) : _level;
        if (_type == Track.Heart && HeartLvDate.ElementAtOrDefault(level)?.Split('/') is { } fields)
            Log.Debug($"level: {level} {fields.Length} {fields[0]} {HeartLvDate.ElementAtOrDefault(studentData.getNowWorkLv(_type))}");
        return IsFinished(_type) ? "" : _type switch
        {
            Track.Plus or Track.Heart => LadderField(_type, level, TextField),
            Track.Mul => Exercisedatabase_110.getlvName(level),
            Track.Div => Exercisedatabase_111.getlvName(level),
            _ => "",
        };
    }

    /// <summary>The rows of the addition and subtraction ladder, module by module.</summary>
    public static List<string[]> PlusData()
    {
        var modules = new List<string[]>();
        var first = 1;
        foreach (var count in dataLenth)
        {
            modules.Add(plusLvDate[first..(first + count)]);
            for (var end = first + count; first < end; first++)
                Log.Debug($"{first}");
        }
        return modules;
    }

    /// <summary>Whether a track is played by free choice rather than by its course.</summary>
    public static bool IsBeyondCourse(int track) => gamedate.getFreeMode() || getModeName(track) == "";

    /// <summary>Whether the pupil has passed the last level of a track.</summary>
    public static bool IsFinished(int track) => studentData.getNowWorkLv(track) > track switch
    {
        Track.Plus => plusLvDate.Length - 1,
        Track.Mul => LastMulLevel,
        Track.Div => LastDivLevel,
        _ => HeartLvDate.Length - 1,
    };

    /// <summary>One field of a ladder row; empty for the empty row.</summary>
    public static string Field(string row, int field) => row.Split('/').ElementAtOrDefault(field) ?? "";

    static string LadderField(int track, int level, int field) =>
        Field((track == Track.Heart ? HeartLvDate : plusLvDate).ElementAtOrDefault(level) ?? "", field);

    static string[] ReadLadder(string path) => ["", .. Content.Files.Texts(path)];
}
