using static Velquorin.Authoring.Course.Questions;
using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

/// <summary>Course levels 53 to 71: subtracting 9 down to 1 with the complement of ten, with reviews in the four-row levels.</summary>
sealed partial class TenSubtractionAuthor() : BankAuthor<Sum>("course_addsub", "105", FirstLevel, 71)
{
    const int FirstLevel = 53;
    const int LargestStart = 38;
    const int LargestTotal = 45;

    /// <summary>In a layout, the place of the three-row level's next record.</summary>
    const char NextRecord = '*';

    static readonly Sum[] ThreeRowSums =
    [
        .. from sum in ThreeRows(Through(1, LargestStart), 1, LargestTotal)
           where BorrowsOnce(sum) && (Borrow(sum).Row == 1 || CarriesFirst(sum))
           select sum,
    ];

    static Plan<Sum> ThreeRowLevel(int level, int size)
    {
        var digit = 9 - (level - FirstLevel) / 2;
        var plan = new Plan<Sum>(size, ThreeRowSums.Where(sum => Borrow(sum).Digit == -digit));
        foreach (var rod in Through(0, 9).Where(rod => Beads.Classify(rod, -digit) == Technique.Ten))
            plan.Some(sum => Borrow(sum).Digit == -digit && Borrow(sum).Shown == rod, $"-{digit} on {rod}");
        return plan;
    }

    /// <summary>
    /// The records of the level before with a fourth row each. The layout has one mark a position: <see cref="NextRecord"/>,
    /// or a digit for any record of that digit's three-row level.
    /// </summary>
    Plan<Sum> FourRowLevel(int level, string layout)
    {
        var next = new Queue<Sum>(TableOf(level - 1));
        var heads = layout.Select(mark => mark == NextRecord ? [next.Dequeue()] : Drills(mark - '0')).ToArray();
        var candidates = heads.SelectMany(choices => choices).Distinct().WithAnyRow(1, LargestTotal).Where(BorrowsOnce);
        return new Plan<Sum>(layout.Length, candidates).ByPosition((position, sum) => heads[position].Contains(sum.Head));
    }

    HashSet<Sum> Drills(int digit) => [.. TableOf(FirstLevel + 2 * (9 - digit)).Where(sum => Borrow(sum).Digit == -digit)];

    static string Runs(int count, string run) => string.Concat(Enumerable.Repeat(run, count));

    static bool BorrowsOnce(Sum sum) => sum.Count(Technique.Both) == 0 && sum.Steps.Count(Borrows) == 1;

    static bool Borrows(BeadMove step) => step is { Adds: false, PassesTen: true };

    static BeadMove Borrow(Sum sum) => sum.Steps.FirstOrDefault(Borrows);

    static bool CarriesFirst(Sum sum) => sum.Start < 10;
}
