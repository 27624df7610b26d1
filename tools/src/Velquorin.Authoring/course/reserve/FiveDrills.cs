using static Velquorin.Authoring.Course.Questions;

namespace Velquorin.Authoring.Course;

/// <summary>What the reserve banks share: four levels that drill 4, 3, 2 and 1 with the complement of five.</summary>
static class FiveDrills
{
    public static int DigitOf(int level) => 5 - level;

    /// <summary>Three numbers on one rod, with exactly one step that works this signed digit with the complement of five.</summary>
    public static IEnumerable<Sum> Heads(int digit, int lowestTotal) =>
        Sums.ThreeRows(Through(1, 9), lowestTotal, 9)
            .Where(sum => sum.Steps.Count(step => step.Technique == Technique.Five && step.Digit == digit) == 1);

    /// <summary>The questions followed by each row that carries past ten with the complement of ten alone.</summary>
    public static IEnumerable<Sum> CarryingPastTen(this IEnumerable<Sum> heads) =>
        heads.InAddedBlocks().Where(sum => sum.Last.Technique == Technique.Ten);

    public static bool HasOneFiveStep(Sum sum) => sum.Count(Technique.Five) == 1;

    /// <summary>The first addition with the complement of five; row 0 when there is none.</summary>
    public static BeadMove FiveAddition(Sum sum) => sum.Steps.FirstOrDefault(step => step is { Technique: Technique.Five, Adds: true });

    /// <summary>The first subtraction with the complement of five; row 0 when there is none.</summary>
    public static BeadMove FiveSubtraction(Sum sum) => sum.Steps.FirstOrDefault(step => step is { Technique: Technique.Five, Adds: false });
}
