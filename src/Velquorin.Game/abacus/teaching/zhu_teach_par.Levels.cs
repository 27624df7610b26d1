namespace Velquorin.Game;

// The list of the lesson's levels, as far as the pupil has come.
sealed partial class zhu_teach_par
{
    /// <summary>The names of the lesson's levels from entry 1 on, those that the pupil has cleared with their mark.</summary>
    string[] queBigName = [];

    string queLvName = "";

    bool LevelIsCleared => queLvName.Contains(gamedate.clearName);

    int LastLevel => Math.Max(queBigName.Length - 1, 1);

    /// <summary>The item of the homework being started, whose level the list opens at once the pupil has reached it.</summary>
    public static string WorkItem { get; set; } = "";

    static int PupilLevel => PupilLevelIn(CurrentLesson);

    /// <summary>The pupil's level on a lesson's track, counted from the lesson's first; below 1 before the lesson is reached.</summary>
    static int PupilLevelIn(int lesson) => studentData.getNowWorkLv(Formula.TypeOfLesson(lesson)) - lesson switch
    {
        Lesson.ComplementsOfFive => 6,
        Lesson.TenPlus => 24,
        Lesson.TenMinus => 52,
        Lesson.Additional => 66,
        _ => 0,
    };

    /// <summary>The level among the names that a homework's item names, counted from 1; 0 when it names none.</summary>
    static int LevelNamedIn(string[] names, string item) => item == "" || names.Length < 2
        ? 0
        : Math.Max(Array.FindIndex(names, 1, name => name != "" && item.Contains(name, StringComparison.Ordinal)), 0);

    /// <summary>Whether the pupil can open the lesson's level that a homework's item names; true when it names none.</summary>
    public static bool Opens(int lesson, string item)
    {
        var names = gamedate.LevelNames(lesson);
        var named = LevelNamedIn(names, item);
        return named == 0 || gamedate.getFreeMode() || named <= Math.Min(PupilLevelIn(lesson), names.Length - 1);
    }

    public void lvDropChange(int _t)
    {
        level = _t + 1;
        NameLevel(level);
    }

    public void plusDropChange(int _t)
    {
        plus = _t;
        level = 1;
        setDropMessage();
    }

    void setDropMessage()
    {
        queBigName = [.. gamedate.getqueAllName(plus)];
        var named = LevelNamedIn(queBigName, WorkItem);
        WorkItem = "";
        var listed = LastLevel;
        if (!gamedate.getFreeMode())
        {
            for (var cleared = 1; cleared < Math.Min(PupilLevel, queBigName.Length); cleared++)
                queBigName[cleared] += gamedate.clearName;
            level = listed = Math.Min(PupilLevel, LastLevel);
        }
        if (named > 0 && named <= listed)
            level = named;
        level = Math.Min(level, LastLevel);

        // A lesson that the pupil has not reached shows its first level, except on the very threshold.
        lvDrop.Active = listed != 0;
        lvDrop.SetOptions(queBigName.Skip(1).Take(Math.Max(listed, 1)));
        lvDrop.SetValueSilently(Math.Max(level - 1, 0));
        if (CurrentLesson == Lesson.ComplementsOfFive && PlusPage?.Options.Count <= 2)
            PlusPage.SetOptions(PlusPage.Options.Append("Add & subtrac"));
        PlusPage?.SetValueSilently(plus);
        NameLevel(Math.Max(level, 1));
    }

    void NameLevel(int chosen)
    {
        queLvName = queBigName.ElementAtOrDefault(chosen) ?? "";
        modename2 = LevelIsCleared ? queLvName.Split('_')[0] : queLvName;
    }
}
