namespace Velquorin.Game;

// What lasts from one visit to the next: the menu's choice of mode, and the examination that was started last.
sealed partial class idenCon
{
    public const int GradingExam = 0;
    public const int SchoolPractice = 1;

    /// <summary><see cref="GradingExam"/> or <see cref="SchoolPractice"/>.</summary>
    public static int teseMode { get; set; }

    /// <summary>The <see cref="ExamKind"/>.</summary>
    public static int testZhutype { get; private set; }

    /// <summary>The level index, from 0 for the 12th Grade to 14 for the DAN.</summary>
    public static int testLevel { get; private set; }

    /// <summary>The grade chosen on the abacus card, kept for "New exam" and the next visit.</summary>
    public static int zhuTestLevel { get; private set; }

    /// <summary>The grade chosen on the image-computing card.</summary>
    public static int heartTestLevel { get; private set; }
}
