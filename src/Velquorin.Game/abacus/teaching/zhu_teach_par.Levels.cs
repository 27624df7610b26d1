namespace Velquorin.Game;

// The list of the lesson's levels, as far as the pupil has come.
sealed partial class zhu_teach_par
{
    /// <summary>The names of the lesson's levels from entry 1 on, those that the pupil has cleared with their mark.</summary>
    string[] queBigName = [];

    string queLvName = "";

    bool LevelIsCleared => queLvName.Contains(gamedate.clearName);

    int LastLevel => Math.Max(queBigName.Length - 1, 1);

    /// <summary>The pupil's level on the lesson's track, counted from the lesson's first; below 1 before the lesson is reached.</summary>
    static int PupilLevel => studentData.getNowWorkLv(Formula.TypeOfLesson(CurrentLesson)) - CurrentLesson switch
    {
        Lesson.ComplementsOfFive => 6,
        Lesson.TenPlus => 24,
        Lesson.TenMinus => 52,
        Lesson.Additional => 66,
        _ => 0,
    };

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
        var listed = LastLevel;
        if (!gamedate.getFreeMode())
        {
            for (var cleared = 1; cleared < Math.Min(PupilLevel, queBigName.Length); cleared++)
                queBigName[cleared] += gamedate.clearName;
            level = listed = Math.Min(PupilLevel, LastLevel);
        }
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
