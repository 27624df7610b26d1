namespace Velquorin.Game;

/// <summary>The questions of a paper that stand on one sheet; <paramref name="Kind"/> is that sheet's <see cref="ExamSection"/>.</summary>
readonly record struct PaperPart(int Kind, List<decimal[]> Questions, List<string> Keys, string[] Answers, int RightAnswers);

/// <summary>A paper of either competition, as the screen sets, marks and reviews it.</summary>
interface IMatchPaper
{
    /// <summary>The parts that hold questions, the one on which the paper opens first.</summary>
    IReadOnlyList<PaperPart> Parts { get; }

    /// <summary>Whole minutes, then the remaining whole seconds.</summary>
    int[] TimeUsed { get; set; }

    int allScore { get; }

    /// <summary>Takes the answers of one sheet, and how many of them are right.</summary>
    void Mark(int kind, string[] answers, int rightAnswers);
}
