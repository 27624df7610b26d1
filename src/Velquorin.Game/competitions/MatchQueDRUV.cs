namespace Velquorin.Game;

/// <summary>One paper of the international competition. Only the additional paper has more than its main part.</summary>
sealed class MatchQueDRUV : IMatchPaper
{
    /// <summary>The <see cref="MachType"/> of the additional paper, whose main part is addition and subtraction.</summary>
    public const int Additional = 4;

    /// <summary>An <see cref="ExamSection"/>, or <see cref="Additional"/>.</summary>
    public int MachType;

    /// <summary>The main part, then the additional paper's multiplication and division.</summary>
    public List<decimal[]> Ques = [], Ques1 = [], Ques2 = [];
    public List<string> Ques_ans = [], Ques1_ans = [], Ques2_ans = [];
    public string[] Ques_PlayerAns = [], Ques1_PlayerAns = [], Ques2_PlayerAns = [];
    public int Ques_rightans, Ques1_rightans, Ques2_rightans;

    public string StepName = "";

    /// <summary>The points for a right answer in the main part, and in the other two.</summary>
    public int perScore1, perScore2;

    /// <summary>The time limit in seconds.</summary>
    public int MatchTime;

    /// <summary>The time used: whole minutes, then seconds.</summary>
    public int[] MatchTimeDRUV = [0, 0];

    public int allScore => Ques_rightans * perScore1 + perScore2 * (Ques1_rightans + Ques2_rightans);

    public IReadOnlyList<PaperPart> Parts => Array.FindAll<PaperPart>(
    [
        new(MainKind, Ques, Ques_ans, Ques_PlayerAns, Ques_rightans),
        new(ExamSection.Multiplication, Ques1, Ques1_ans, Ques1_PlayerAns, Ques1_rightans),
        new(ExamSection.Division, Ques2, Ques2_ans, Ques2_PlayerAns, Ques2_rightans),
    ], part => part.Questions.Count > 0);

    int[] IMatchPaper.TimeUsed { get => MatchTimeDRUV; set => MatchTimeDRUV = value; }

    int MainKind => MachType == Additional ? ExamSection.Rows : MachType;

    public void Mark(int kind, string[] answers, int rightAnswers)
    {
        if (kind == MainKind)
            (Ques_PlayerAns, Ques_rightans) = (answers, rightAnswers);
        else if (kind == ExamSection.Multiplication)
            (Ques1_PlayerAns, Ques1_rightans) = (answers, rightAnswers);
        else
            (Ques2_PlayerAns, Ques2_rightans) = (answers, rightAnswers);
    }
}
