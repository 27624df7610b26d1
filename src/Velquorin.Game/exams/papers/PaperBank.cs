namespace Velquorin.Game;

/// <summary>The stored papers of one exam kind, grade and section, read on first use, with their draw cycle.</summary>
sealed class PaperBank(string code)
{
    const int HalfPaper = 5;

    readonly DrawCycle cycle = new(BankFiles.Table(code), "RandCounts[RandIndex] ");

    /// <summary>Kind, grade and section, such as "110_02z_03".</summary>
    public string Code => code;

    /// <summary>The papers, one text each.</summary>
    public string[] QUES => cycle.Texts;

    /// <summary>The papers that the running cycle has not handed out.</summary>
    public IReadOnlyList<int> RandCounts => cycle.Remaining;

    /// <summary>The paper handed out last.</summary>
    public int NowQueIndex => cycle.Current;

    /// <summary>Draws the next paper of the cycle. The list and its arrays are the caller's to change.</summary>
    public List<decimal[]> getAllque() => testQueDate.GetTestDataF(cycle.Draw());

    /// <summary>The keys of the paper handed out last, as stored.</summary>
    public List<string> getAns() => testQueDate.GetTestDataAns(QUES[NowQueIndex]);

    /// <summary>
    /// A practice set that uses up no paper: five questions of a random paper, the rest from the one after it.
    /// Half 0 takes questions 1 to 5 of both and half 1 questions 6 to 10; any other value runs on from question 1 to 10.
    /// </summary>
    public List<decimal[]> DrawHalves(int half, int count)
    {
        var drawn = Rng.Range(0, QUES.Length);
        var first = QUES[drawn].Split('#');
        var second = QUES[(drawn + 1) % QUES.Length].Split('#');

        var questions = new List<decimal[]>();
        for (var step = 0; step < count; step++)
        {
            var position = half is 0 or 1 ? half * HalfPaper + step % HalfPaper : step % first.Length;
            var question = (step < HalfPaper ? first : second)[position];
            Log.Debug($"{position} {question}");
            questions.AddRange(testQueDate.GetTestDataF(question));
        }
        return questions;
    }
}
