using static Velquorin.Authoring.Course.Questions;

namespace Velquorin.Authoring.Course;

/// <summary>The division track, graded by the digits of its numbers and by how far the trial digits are off.</summary>
sealed partial class DivisionAuthor() : BankAuthor<Division>("course_muldiv", "111", 1, 21)
{
    static readonly ILookup<string, Division> ExactByShape =
        (from divisor in Through(2, 98)
         from quotient in Through(2, divisor < 10 ? 999 : 99)
         select new Division(divisor * quotient, divisor)).ToLookup(Shape);

    static Plan<Division> Level(int size, IEnumerable<Division> candidates) => new(size, candidates);

    static IEnumerable<Division> Exact(params string[] shapes) => shapes.SelectMany(shape => ExactByShape[shape]);

    /// <summary>The plain divisions of a shape whose worst trial is too large by so much.</summary>
    static IEnumerable<Division> Trying(int excess, string shape) =>
        Exact(shape).Where(question => IsPlain(question) && question.Excess == excess);

    /// <summary>Spreads a shape through the table: every ten records hold so many of it.</summary>
    static Plan<Division> EveryTen(Plan<Division> plan, string shape, int least, int most)
    {
        for (var first = 0; first < plan.Size; first += 10)
            plan.In(first..Math.Min(first + 10, plan.Size)).Count(Is(shape), least, most);
        return plan.In(..);
    }

    /// <summary>Runs of rising dividends. Each climbs from low to high, or is one record between the two, so that no two join.</summary>
    static Plan<Division> RisingRuns(Plan<Division> plan, int first, int[] lengths, int low, int high)
    {
        foreach (var length in lengths)
        {
            plan.In(first..(first + length)).Rising(question => question.Dividend);
            if (length == 1)
                plan.Only(question => question.Dividend > low && question.Dividend < high);
            else
                plan.Some(question => question.Dividend <= low).Some(question => question.Dividend >= high);
            first += length;
        }
        return plan.In(..);
    }

    /// <summary>Lays out the <see cref="ContrastGroups"/>: each dividend begins as its divisor does; one a group is capped.</summary>
    static Plan<Division> Contrasting(Plan<Division> plan, int first)
    {
        foreach (var (divisor, length) in ContrastGroups)
        {
            plan.In(first..(first + length))
                .Only(question => question.Divisor == divisor && question.Dividend / 100 == divisor / 10 && question.Quotient <= 13)
                .Count(IsCapped, 1)
                .Distinct(_ => true, length);
            first += length;
        }
        return plan.In(..);
    }

    /// <summary>None of the cases that the last levels bring in: a zero quotient digit, a round divisor, a capped trial.</summary>
    static bool IsPlain(Division question) => !question.HasZeroDigit && !HasRoundDivisor(question) && !question.IsCapped;

    static Func<Division, bool> Is(string shape) => question => question.Shape == shape;

    static int Dividend(Division question) => question.Dividend;

    static int Divisor(Division question) => question.Divisor;

    static int Quotient(Division question) => question.Quotient;

    static string Shape(Division question) => question.Shape;

    static int Excess(Division question) => question.Excess;

    static bool IsCapped(Division question) => question.IsCapped;

    static bool HasZeroDigit(Division question) => question.HasZeroDigit;

    static bool EndsInZero(Division question) => question.Quotient % 10 == 0;

    static bool HasRoundDivisor(Division question) => question.Divisor % 10 == 0;
}
