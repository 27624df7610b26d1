/*
 * Heaps fruit in centred rows of five, four, three, two and one, placing each by the number
 * already there.
 */
namespace Velquorin.Game;

/// <summary>A basket in which the fruit that has been shot heaps up.</summary>
sealed class FruitBasket : Node
{
    const float FruitSize = 58;
    const int BottomRow = 5;

    static readonly Vector2 Pitch = new(34, 24);

    readonly Node heap = new();

    public FruitBasket() => this.With(heap.At(0, 50), Kit.Picture(ShootingArt.Get("basket"), 190, 95));

    public void Put(Art kind)
    {
        var (row, place) = (0, heap.Children.Count);
        // The seventh fruit starts at place 6, becomes place 1 of row 1, and lands at x = (1 -
        // 1.5) * 34 = -17, y = 24.
        for (; row < BottomRow && place >= BottomRow - row; row++)
            place -= BottomRow - row;
        var fruit = Kit.Picture(kind, FruitSize).At((place - (BottomRow - row - 1) / 2f) * Pitch.X, row * Pitch.Y);
        heap.Insert(0, fruit).Pop();
    }
}
