namespace Velquorin.Game;

// What the main menu tells the teaching screen.
sealed partial class zhu_teach_par
{
    /// <summary>The <see cref="Lesson"/> chosen on the main menu.</summary>
    public static int type { get; set; }

    /// <summary>The digit count of a flash drill, or the level of timed practice within the lesson.</summary>
    public static int level { get; set; } = 1;

    /// <summary>The lesson's sub-list: 0 adding, 1 subtracting, 2 both.</summary>
    public static int plus { get; set; }

    /// <summary>Forgets the choices made in the last lesson.</summary>
    public static void setDorpLvValueZero()
    {
        plus = 0;
        level = 1;
    }
}
