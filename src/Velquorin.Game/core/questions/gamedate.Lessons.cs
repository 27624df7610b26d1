namespace Velquorin.Game;

// What the teaching screen needs to know about the chosen lesson.
static partial class gamedate
{
    /// <summary>The level counts of the teaching screen's level picker.</summary>
    static readonly int[] parMaxlv = [0, 6, 8, 8, 18, 1, 4, 4, 8, 1, 1, 1];

    static readonly string[] teachdata =
    [
        "Basic Fingering_1", "No formula_1", "Questions of Compliments of 5_1", "Questions of Compliments of 10plus_1",
        "Questions of Compliments of 10minus_1", "Additional Exercise_0", "Multiplication_1", "Division_1",
    ];

    /// <summary>A lesson's title and flag, joined by "_".</summary>
    public static string getTeachDate(int _index) => teachdata[_index];

    /// <summary>The course level of a level of the chosen lesson.</summary>
    public static int GetRealLevel(int _type, int _level) => _level + (_type, nextTeachIndex) switch
    {
        (Track.Plus, Lesson.ComplementsOfFive) => 6,
        (Track.Plus, Lesson.TenPlus) => 24,
        (Track.Plus, Lesson.TenMinus) => 52,
        _ => 0,
    };

    /// <summary>The level count of the chosen lesson's level picker.</summary>
    public static int getMaxLv(int _sub) => nextTeachIndex switch
    {
        <= Lesson.BasicFingering => 1,
        Lesson.NoFormula => parMaxlv[Lesson.NoFormula],
        <= Lesson.Additional => parMaxlv[nextTeachIndex + _sub],
        _ => 5,
    };

    /// <summary>The scene of the chosen lesson's game, 0 when it has none. The table game is told its mode.</summary>
    public static int loadGame()
    {
        if (nextTeachIndex is Lesson.Multiplication or Lesson.Division)
            nineMu.TeachType = nextTeachIndex == Lesson.Division ? nineMu.Practice : nineMu.Teach;
        return nextTeachIndex switch
        {
            Lesson.ComplementsOfFive => SceneIndex.FivesGame,
            Lesson.TenPlus or Lesson.TenMinus => SceneIndex.TensGame,
            Lesson.Multiplication or Lesson.Division => SceneIndex.TableGame,
            _ => 0,
        };
    }
}
