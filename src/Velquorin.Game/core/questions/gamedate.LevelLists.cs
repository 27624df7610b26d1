namespace Velquorin.Game;

// The options of the level choosers: the course levels that the pupil has reached, and the levels of the extra course.
static partial class gamedate
{
    /// <summary>Follows the name of a cleared level; a game at such a level earns no experience.</summary>
    public const string clearName = " √";

    /// <summary>The multiplication extra course: tier and the digit counts of the two factors.</summary>
    public static readonly string[] ExMulQueType = Content.Files.Lines("core/questions/extra-levels-mul.txt");

    /// <summary>The division extra course: tier, the digit counts of dividend and divisor, and the level.</summary>
    public static readonly string[] ExDivQueType = Content.Files.Lines("core/questions/extra-levels-div.txt");

    /// <summary>Whether the extra course of addition and subtraction is open.</summary>
    public static bool ClearPlusMode() => freeMode || GameFlowCon.IsFinished(Track.Plus);

    public static List<string> GetlvupQueTypePlus() => LevelOptions(Track.Plus, Array.ConvertAll(GameFlowCon.plusLvDate, PlusOption));

    public static List<string> GetlvupQueTypeMul() => LevelOptions(Track.Mul, Exercisedatabase_110.GetlevelName());

    public static List<string> GetlvupQueTypeDiv() => LevelOptions(Track.Div, Exercisedatabase_111.GetlevelName());

    /// <summary>The image-computing levels that the pupil has reached, or all of them.</summary>
    public static List<string> GetlvupQueTypeHeart(bool _allclear) =>
        LevelOptions(Track.Heart, [.. GameFlowCon.HeartLvDate.Select(row => GameFlowCon.Field(row, GameFlowCon.TextField))], _allclear);

    public static List<string> GetExMulQueType() =>
    [
        .. from fields in ExMulQueType.Select(entry => entry.Split('_'))
           let level = exPluscon.setMulExLevel(int.Parse(fields[1]), int.Parse(fields[2]))
           select $"{fields[0]} lv.{level * 100} {fields[1]}digitx{fields[2]}digit",
    ];

    public static List<string> GetExDivQueType() =>
    [
        .. from fields in ExDivQueType.Select(entry => entry.Split('_'))
           select $"{fields[0]} lv.{fields[3]} {fields[1]}digit÷{fields[2]}digit",
    ];

    /// <summary>The digit counts of the two factors of a multiplication extra level.</summary>
    public static int[] GetMulweiData(int _level) => DigitCounts(ExMulQueType[_level]);

    /// <summary>The digit counts of dividend and divisor of a division extra level.</summary>
    public static int[] GetDivweiData(int _level)
    {
        Log.Debug($"div: {_level}");
        return DigitCounts(ExDivQueType[_level]);
    }

    /// <summary>The digit level, 1 to 12, of a division extra level.</summary>
    public static int CheckLevelIndex(int _level) => int.Parse(ExDivQueType[_level].Split('_')[3]) / 100;

    static int[] DigitCounts(string entry) => Array.ConvertAll(entry.Split('_')[1..3], int.Parse);

    static string PlusOption(string row)
    {
        int[] fields = [GameFlowCon.LabelField, GameFlowCon.ModuleField, GameFlowCon.TextField];
        return string.Join(' ', fields.Select(field => GameFlowCon.Field(row, field)));
    }

    /// <summary>The names from level 1 up to the pupil's, those below it marked as cleared.</summary>
    static List<string> LevelOptions(int track, string[] names, bool all = false)
    {
        var current = studentData.getNowWorkLv(track);
        var options = names.Select((name, level) => level < current ? $"{name} {clearName}" : name).Skip(1);
        return [.. all ? options : options.Take(current)];
    }
}
