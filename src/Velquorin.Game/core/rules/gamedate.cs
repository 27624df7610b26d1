namespace Velquorin.Game;

/// <summary>The choices that one screen leaves for the next, the prices, the scoring rules and the question generators.</summary>
static partial class gamedate
{
    /// <summary>The language index, by which fonts, name tables and voice clips are chosen.</summary>
    public static int FontLan => 1;

    const int mainSenceIndex = SceneIndex.Menu;
    const int LastField = 4;
    const int petPrise = 10000;

    static readonly string[] enemyObjName = ["enemy01", "enemy02", "enemy03", "enemy04"];
    static readonly int[] foodPrise = [200, 300, 400, 500, 600];
    static readonly int[] foodPrise_exp = [30, 80, 100, 120, 150];

    static bool freeMode = true;
    static int nextTeachIndex = Lesson.Division;
    static int runFieldSelect;
    static bool newTeach;
    static int enemyType = 2;

    /// <summary>A teacher is logged in: every level and mode is open and no experience is gained.</summary>
    public static bool getFreeMode() => freeMode;

    public static void setFreeMode(bool _on) => freeMode = _on;

    /// <summary>Has nothing to read while the language index is fixed.</summary>
    public static void getFontLan()
    {
    }

    /// <summary>Has nothing to change while the language index is fixed.</summary>
    public static void setFont(int _index)
    {
    }

    /// <summary>The <see cref="Lesson"/> chosen for the teaching screen.</summary>
    public static int getTeachIndex() => nextTeachIndex;

    public static void setTeachIndex(int _index) => nextTeachIndex = _index;

    public static int getmainSenceIndex() => mainSenceIndex;

    /// <summary>The field of the runner game, 0 to 4.</summary>
    public static int getFieldSelect() => runFieldSelect;

    public static void setFieldSelect(int _index) => runFieldSelect = Math.Min(_index, LastField);

    public static bool getnewTeach() => newTeach;

    public static void setnewTeach(bool _on) => newTeach = _on;

    /// <summary>Picks one of the first three enemies.</summary>
    public static void setRandomEnemy() => enemyType = Rng.Range(0, 3);

    public static string getEnemyObjName() => enemyObjName[enemyType];

    public static int getFoodPrise(int _index) => foodPrise[_index];

    public static int getFoodExp(int _index) => foodPrise_exp[_index];

    public static int getPetPrise() => petPrise;
}
