namespace Velquorin.Game;

// The pattern question generator that the competitions share with the image-computing game.
sealed partial class schoolMatch
{
    /// <summary>Whole numbers of d digits lie between the entries d and d + 1.</summary>
    public static readonly int[] rangCount = [0, 1, 10, 100, 1000, 10000, 100000, 1000000, 10000000];

    /// <summary>One question of a <see cref="QuestionPattern"/>; when no attempt succeeds, the rows stay as last written.</summary>
    public static decimal[] getque(string _typeMessage)
    {
        var pattern = new QuestionPattern(_typeMessage, rangCount);
        var question = pattern.NewQuestion();
        for (var attempt = 0; attempt < QuestionPattern.Attempts; attempt++)
        {
            if (pattern.TryFill(question, attempt))
                break;
        }
        return question;
    }

    /// <summary>One question per pattern.</summary>
    public static List<decimal[]> setque_plus(string[] _rangcountType) => [.. _rangcountType.Select(getque)];
}
