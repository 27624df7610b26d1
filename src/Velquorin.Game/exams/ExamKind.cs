namespace Velquorin.Game;

/// <summary>The kinds of examination, as the paper dispatch and the answer sheets number them.</summary>
static class ExamKind
{
    public const int Abacus = 0;
    public const int Image = 1;
    public const int SchoolPractice = 2;
}
