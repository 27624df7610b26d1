/*
 * Holds a paper's questions, keys, answers and right counts in parallel fields for three parts,
 * and works out scores and the part list from them on each read. The questions and keys must be in
 * place before the screen reads Parts; Mark later adds the answers and right counts.
 */
namespace Velquorin.Game;

/// <summary>One paper of the school match. A part that it does not have has no questions and scores nothing.</summary>
sealed class MatchQue : IMatchPaper
{
    public List<decimal[]> PlusQues = [], MulQues = [], DivQues = [];
    public List<string> PlusQues_ans = [], MulQues_ans = [], DivQues_ans = [];
    public string[] PlusQues_PlayerAns = [], MulQues_PlayerAns = [], DivQues_PlayerAns = [];
    public int PlusQues_rightans, MulQues_rightans, DivQues_rightans;

    /// <summary>The time used: whole minutes, then seconds.</summary>
    public int[] MatchTime = [0, 0];

    public int PlusQues_score => PlusQues_rightans * schoolMatch.PerScore[ExamSection.Rows];

    public int MulQues_score => MulQues_rightans * schoolMatch.PerScore[ExamSection.Multiplication];

    public int DivQues_score => DivQues_rightans * schoolMatch.PerScore[ExamSection.Division];

    public int allScore => PlusQues_score + MulQues_score + DivQues_score;

    /// <summary>
    /// Each read builds a new array with the counts copied in, so a caller can loop over it while
    /// calling Mark, but must read it again to see the marks. The screen opens Parts[0], so at
    /// least one part needs questions.
    /// </summary>
    public IReadOnlyList<PaperPart> Parts => Array.FindAll<PaperPart>(
    [
        new(ExamSection.Rows, PlusQues, PlusQues_ans, PlusQues_PlayerAns, PlusQues_rightans),
        new(ExamSection.Multiplication, MulQues, MulQues_ans, MulQues_PlayerAns, MulQues_rightans),
        new(ExamSection.Division, DivQues, DivQues_ans, DivQues_PlayerAns, DivQues_rightans),
    ], part => part.Questions.Count > 0);

    int[] IMatchPaper.TimeUsed { get => MatchTime; set => MatchTime = value; }

    /// <summary>
    /// Keeps the given array itself, not a copy, and replaces any earlier marks of that part. Any
    /// kind other than the first two lands in division.
    /// </summary>
    public void Mark(int kind, string[] answers, int rightAnswers)
    {
        if (kind == ExamSection.Rows)
            (PlusQues_PlayerAns, PlusQues_rightans) = (answers, rightAnswers);
        else if (kind == ExamSection.Multiplication)
            (MulQues_PlayerAns, MulQues_rightans) = (answers, rightAnswers);
        else
            (DivQues_PlayerAns, DivQues_rightans) = (answers, rightAnswers);
    }
}
