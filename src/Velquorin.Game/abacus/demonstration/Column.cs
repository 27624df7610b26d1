namespace Velquorin.Game;

/// <summary>
/// One term worked against a running total on the last rods of an abacus. Each place starts as the plain sum or difference of its two
/// digits, and becomes a digit when its carry or borrow is settled. Place 0 is the highest.
/// </summary>
sealed class Column
{
    readonly int[] now;
    readonly int[] sums;
    readonly int firstRod;

    public Column(int total, int term, int rods)
    {
        var length = Places.Count(Math.Max(total, total + term));
        now = Places.Of(total, length);
        sums = [.. now.Zip(Places.Of(Math.Abs(term), length), (digit, change) => digit + Math.Sign(term) * change)];
        firstRod = rods - length;
    }

    public int Length => sums.Length;

    public int this[int place] => sums[place];

    public int Rod(int place) => firstRod + place;

    public bool Changes(int place) => sums[place] != now[place];

    /// <summary>Settles a place's carry and gives the places to show: this one, then each that the carry reaches on its way left.</summary>
    public List<int> CarryFrom(int place)
    {
        List<int> places = [place];
        while (sums[place] > 9)
        {
            sums[place] -= 10;
            sums[--place]++;
            places.Add(place);
        }
        return places;
    }

    /// <inheritdoc cref="Places.Borrow"/>
    public int BorrowFor(int place) => Places.Borrow(sums, place);
}
