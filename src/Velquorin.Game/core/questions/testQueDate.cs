namespace Velquorin.Game;

/// <summary>The toolkit of every mode that draws stored questions: the no-repeat picker, the paper parsers and the exam names.</summary>
static partial class testQueDate
{
    /// <summary>A table's first positions stay out of the main pool and serve as its fallback.</summary>
    const int FallbackPositions = 5;

    static readonly List<int> queIndexs = [];
    static readonly List<int> queIndexs_safe = [];
    static readonly List<int> queIndexs_safeback = [];

    /// <summary>The shared pool is built. A screen clears this before it draws a new batch.</summary>
    public static bool haveSet;

    /// <summary>Exam level names by level index.</summary>
    public static readonly string[] zhuNameLv =
    [
        "12th Grade", "11th Grade", "10th Grade", "9th Grade", "8th Grade", "7th Grade", "6th Grade", "5th Grade", "4th Grade",
        "3rd Grade", "Pre-2nd Grade", "2nd Grade", "Pre-1st Grade", "1st Grade", "DAN",
    ];

    /// <summary>Exam kind names.</summary>
    public static readonly string[] zhuType = ["Abacus Calculation", "Image Computing"];

    /// <summary>Exam section names; the account table goes by the name of the first section.</summary>
    public static readonly string[] zhuTestype = ["Addition & Subtraction", "Addition & Subtraction", "Multiplication", "Division"];

    /// <summary>Draws a position of a table of six entries or more, none twice until the shared pool is used up.</summary>
    public static int GetQueCount(string[] _ques)
    {
        if (!haveSet || queIndexs.Count == 0)
        {
            BuildPool(FallbackPositions, _ques.Length);
            queIndexs_safeback.Clear();
            RefillFallback();
        }
        var position = Rng.Take(queIndexs);
        return position < _ques.Length ? position : DrawFallback();
    }

    /// <summary>Starts a batch with position 0, follows with the others in random order, then stays at 0.</summary>
    public static int GetQueCount_E102Par7(string[] _ques)
    {
        if (haveSet)
            return queIndexs.Count > 0 ? Rng.Take(queIndexs) : 0;
        BuildPool(1, _ques.Length);
        return 0;
    }

    static void BuildPool(int first, int tableLength)
    {
        queIndexs.Clear();
        queIndexs.AddRange(Enumerable.Range(0, tableLength).Skip(first));
        haveSet = true;
        Log.Debug($"{tableLength} {queIndexs.Count}");
        Log.Debug("haveset");
    }

    /// <summary>Serves a table that is shorter than the one the pool was built for.</summary>
    static int DrawFallback()
    {
        if (queIndexs_safe.Count == 0)
            RefillFallback();
        var position = Rng.Take(queIndexs_safe);
        queIndexs_safeback.Add(position);
        return position;
    }

    static void RefillFallback()
    {
        queIndexs_safe.Clear();
        queIndexs_safe.AddRange(queIndexs_safeback.Count > 0 ? queIndexs_safeback : Enumerable.Range(0, FallbackPositions));
        queIndexs_safeback.Clear();
    }
}
