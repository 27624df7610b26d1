namespace Velquorin.Game;

/// <summary>The stored form of a question: its numbers joined by "_", a subtracted row with a leading minus, no answer.</summary>
static class QuestionRecord
{
    public static int[] Parse(string record) => Array.ConvertAll(record.Split('_'), int.Parse);
}
