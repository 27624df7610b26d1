namespace Velquorin.Game;

// Which stored bank serves a course level or a lesson level.
static partial class gamedate
{
    const int ExactDivisionDraws = 4;

    /// <summary>One stored question of a course level; the single term 0 where there is no such level.</summary>
    /// <param name="_countType">The track.</param>
    /// <param name="_levels">The course level.</param>
    /// <param name="_ran">Draws a multiplication or a division at random instead of the next one in order.</param>
    public static long[] getParQues(int _countType, int _levels, bool _ran)
    {
        Log.Debug($"lv: {_levels}");
        int[] terms = (_countType, _levels) switch
        {
            (Track.Mul, _) => Exercisedatabase_110.getPar(_levels, _ran),
            (Track.Div, _) => Exercisedatabase_111.getPar(_levels, _ran),
            (Track.Plus, >= 1 and <= 6) => Exercisedatabase_101.getPar(_levels),
            (Track.Plus, >= 7 and <= 15) => Exercisedatabase_102.getPar(_levels - 6),
            (Track.Plus, >= 16 and <= 24) => Exercisedatabase_103.getPar(_levels - 15),
            (Track.Plus, >= 25 and <= 43) => Exercisedatabase_104.getPar(_levels - 24),
            (Track.Plus, >= 44 and <= 52) => Exercisedatabase_108.getPar(_levels - 43),
            (Track.Plus, >= 53 and <= 71) => Exercisedatabase_105.getPar(_levels - 52),
            (Track.Plus, >= 72 and <= 80) => Exercisedatabase_109.getPar(_levels - 71),
            _ => [0],
        };
        return Array.ConvertAll(terms, term => (long)term);
    }

    /// <summary>One stored question of a level of the chosen lesson; the single term 0 for a lesson without a bank.</summary>
    public static int[] setquestion_allpar(int _level, bool _ran) => nextTeachIndex switch
    {
        Lesson.NoFormula => Exercisedatabase_101.getPar(_level),
        Lesson.ComplementsOfFive => _level < 10 ? Exercisedatabase_102.getPar(_level) : Exercisedatabase_103.getPar(_level - 9),
        Lesson.TenPlus => _level < 20 ? Exercisedatabase_104.getPar(_level) : Exercisedatabase_108.getPar(_level - 19),
        Lesson.TenMinus => _level < 20 ? Exercisedatabase_105.getPar(_level) : Exercisedatabase_109.getPar(_level - 19),
        Lesson.Multiplication => Exercisedatabase_110.getPar(_level, _ran),
        Lesson.Division => DrawLessonDivision(_level, _ran),
        _ => [0],
    };

    /// <summary>
    /// A new array of the chosen lesson's level names by lesson level. For multiplication and division it also moves the bank's
    /// cursor to the pupil's saved progress.
    /// </summary>
    public static string[] getqueAllName(int _level)
    {
        Log.Debug($"{nextTeachIndex}");
        if (nextTeachIndex is Lesson.Multiplication or Lesson.Division)
            _ = nextTeachIndex == Lesson.Multiplication ? Exercisedatabase_110.retunAllName() : Exercisedatabase_111.retunAllName();
        return LevelNames(nextTeachIndex);
    }

    /// <summary>A new array of a lesson's level names by lesson level, entry 0 empty; empty for a lesson without levels.</summary>
    public static string[] LevelNames(int lesson)
    {
        string[] names = lesson switch
        {
            Lesson.NoFormula => Exercisedatabase_101.retunAllName(),
            Lesson.ComplementsOfFive => [.. Exercisedatabase_102.retunAllName(), .. Exercisedatabase_103.retunAllName()],
            Lesson.TenPlus => [.. Exercisedatabase_104.retunAllName(), .. Exercisedatabase_108.retunAllName()],
            Lesson.TenMinus => [.. Exercisedatabase_105.retunAllName(), .. Exercisedatabase_109.retunAllName()],
            Lesson.Multiplication => Exercisedatabase_110.GetlevelName(),
            Lesson.Division => Exercisedatabase_111.GetlevelName(),
            _ => [],
        };
        return [.. names.Where((name, level) => level == 0 || name != "")];
    }

    /// <summary>Prefers a division that leaves no remainder.</summary>
    static int[] DrawLessonDivision(int level, bool random)
    {
        var question = Exercisedatabase_111.getPar(level, random);
        for (var draws = 1; draws < ExactDivisionDraws && question[0] % question[1] != 0; draws++)
            question = Exercisedatabase_111.getPar(level, random);
        return question;
    }
}
