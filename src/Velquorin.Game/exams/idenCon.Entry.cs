namespace Velquorin.Game;

// What the main menu tells the examination screen.
sealed partial class idenCon
{
    public const int GradingExam = 0;
    public const int SchoolPractice = 1;

    /// <summary><see cref="GradingExam"/> or <see cref="SchoolPractice"/>.</summary>
    public static int teseMode { get; set; }
}
