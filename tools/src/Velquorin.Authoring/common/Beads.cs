namespace Velquorin.Authoring;

/// <summary>How a digit is put on or taken off a rod: directly, with the complement of five or of ten, or with both.</summary>
enum Technique
{
    Direct,
    Five,
    Ten,
    Both,
}

/// <summary>One signed digit worked on one rod.</summary>
/// <param name="Row">The term it belongs to; the start number is row 0.</param>
/// <param name="Rod">0 for the units, 1 for the tens, and so on.</param>
/// <param name="Shown">The digit on the rod before the move.</param>
/// <param name="IsCarry">The move is the carry or borrow of the one before it.</param>
readonly record struct BeadMove(int Row, int Rod, int Shown, int Digit, bool IsCarry = false)
{
    public Technique Technique => Beads.Classify(Shown, Digit);

    public bool Adds => Digit > 0;

    /// <summary>A carry or a borrow follows.</summary>
    public bool PassesTen => Technique is Technique.Ten or Technique.Both;
}

/// <summary>Works sums on rods of one upper bead and four lower beads, and names the technique of every move.</summary>
static class Beads
{
    /// <summary>The technique that adds a digit to a rod, or takes it away when it is negative.</summary>
    public static Technique Classify(int shown, int digit)
    {
        if (shown + digit is >= 0 and <= 9)
            return LowerBeadsSuffice(shown, digit) ? Technique.Direct : Technique.Five;
        var complement = digit > 0 ? digit - 10 : digit + 10;
        return LowerBeadsSuffice(shown, complement) ? Technique.Ten : Technique.Both;
    }

    /// <summary>Every move after the start number: each term from its highest place down, a carry right after its cause.</summary>
    /// <exception cref="ArgumentException">A running total falls below zero.</exception>
    public static List<BeadMove> Work(IEnumerable<long> terms)
    {
        var moves = new List<BeadMove>();
        var total = 0L;
        foreach (var (row, term) in terms.Index())
        {
            if (total + term < 0)
                throw new ArgumentException("An abacus cannot show a total below zero.", nameof(terms));
            if (row > 0)
                WorkTerm(moves, row, total, term);
            total += term;
        }
        return moves;
    }

    public static List<BeadMove> Work(IEnumerable<int> terms) => Work(terms.Select(term => (long)term));

    static void WorkTerm(List<BeadMove> moves, int row, long total, long term)
    {
        for (var rod = Math.Abs(term).ToString().Length - 1; rod >= 0; rod--)
        {
            var digit = DigitAt(term, rod);
            if (digit == 0)
                continue;
            moves.Add(new BeadMove(row, rod, DigitAt(total, rod), digit));
            for (var next = rod + 1; moves[^1].PassesTen; next++)
                moves.Add(new BeadMove(row, next, DigitAt(total, next), Math.Sign(digit), IsCarry: true));
            total += digit * Draws.PowerOfTen(rod);
        }
    }

    static bool LowerBeadsSuffice(int shown, int digit) => shown % 5 + digit % 5 is >= 0 and <= 4;

    static int DigitAt(long number, int rod) => (int)(number / Draws.PowerOfTen(rod) % 10);
}
