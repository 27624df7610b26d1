namespace Velquorin.Game;

/// <summary>The mascot and its speech at one side of the screen, on a shield that keeps taps from the screen behind.</summary>
sealed class GuideSpeaker : Box
{
    /// <summary>What the mascot and the speech take up while they stand on the right.</summary>
    static readonly Rect Room = new(308, -230, 632, 340);

    readonly Node figures;

    public GuideSpeaker(params IEnumerable<Node> content) : base(Colors.Clear)
    {
        (Size, Modal) = (Stage.Size, true);
        figures = Add(Kit.Group(content));
    }

    /// <summary>Crosses to the left when that hides much less of the objects.</summary>
    public void StandClearOf(List<Node> objects)
    {
        var crossing = -2 * Room.Centre.X;
        figures.X = Hidden(Room.Moved(crossing, 0)) < Hidden(Room) / 2 ? crossing : 0;

        float Hidden(Rect room) => objects.Select(node => node.Footprint.Transformed(node.ToCanvas).Intersect(room))
            .Where(part => !part.IsEmpty)
            .Sum(part => part.Width * part.Height);
    }
}
