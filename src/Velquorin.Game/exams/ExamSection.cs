namespace Velquorin.Game;

/// <summary>The sections of a paper. The account table is the second half of addition and subtraction.</summary>
static class ExamSection
{
    public const int Rows = 0;
    public const int Table = 1;
    public const int Multiplication = 2;
    public const int Division = 3;
}
