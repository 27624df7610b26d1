namespace Velquorin.Game;

/// <summary>A box on a board: a number, and two seats one above the other. A line of the final's ranking has one seat.</summary>
sealed class matchBattelGroup : Box
{
    /// <summary>From this width on, a seat's time text stands beside its name and not below it.</summary>
    const float WideBox = 420;

    const float Padding = 8;

    readonly int seats;
    readonly bool showsTimes;
    readonly Box badge = Kit.Patch(Theme.Jade.Color, 0, 0, 12);
    readonly Box divider = Kit.Patch(Theme.Gold.Color.Faded(0.6f), 0, 2, 1);
    readonly Label versus = Kit.Text("VS", 0, Theme.Gold.Color);

    /// <param name="seats">2 for a pair, 1 for a line of the ranking.</param>
    /// <param name="showsTimes">Whether there is room for <see cref="retimes"/>.</param>
    public matchBattelGroup(int seats, bool showsTimes) : base(BoardInk.Raised, radius: 12)
    {
        (this.seats, this.showsTimes) = (seats, showsTimes);
        BlocksPointer = false;
        BatteLine = Kit.Group(divider, versus).Hidden();
        Stuname = Texts(Align.Start);
        Score = Texts(Align.End);
        retimes = Texts(Align.Start);
        this.With([badge, GroupIndexText, BatteLine, .. Stuname, .. Score, .. retimes]);

        Label[] Texts(Align align) =>
            [.. Enumerable.Range(0, seats).Select(_ => RoomKit.Chalk(Theme.BodySize).Set(text => text.Align = align))];
    }

    public Label GroupIndexText { get; } = RoomKit.Chalk(Theme.BodySize);

    /// <summary>Marks the two seats as opponents.</summary>
    public Node BatteLine { get; }

    public Label[] Stuname { get; }

    public Label[] Score { get; }

    /// <summary>How quickly each seat's player responded, or that its link is lost.</summary>
    public Label[] retimes { get; }

    public bool[] HavePeople { get; } = new bool[2];

    /// <summary>The seated players' room-member ids, on the big screen.</summary>
    public string[] Rid { get; } = ["", ""];

    /// <summary>The seated players' totals, by which the final is ranked.</summary>
    public long[] ScoreInt { get; } = new long[2];

    /// <summary>Empties and hides the box.</summary>
    public void Vacate()
    {
        Active = BatteLine.Active = false;
        Array.Fill(Rid, "");
        foreach (var text in Stuname.Concat(Score))
            text.Text = "";
    }

    protected override void Arrange()
    {
        if (Size == Vector2.Zero)
            return;
        var badgeWidth = seats == 1 ? Math.Min(Height * 1.2f, Width * 0.18f) : Math.Min(Height * 0.5f, Width * 0.13f);
        ArrangeBadge(badgeWidth);
        var (left, right) = (Bounds.Left + badgeWidth + Padding, Bounds.Right - Padding);
        divider.At((left + right) / 2, 0).Width = right - left;
        for (var seat = 0; seat < seats; seat++)
            ArrangeSeat(seat, left + Height * 0.03f, right - Height * 0.03f);
    }

    void ArrangeBadge(float width)
    {
        var medal = seats == 1 ? Medal.MetalOf(GroupIndexText.Text.TrimEnd(')'))?.Color : null;
        badge.At(Bounds.Left + width / 2, 0).Sized(width, Height).Color = medal ?? Theme.Jade.Color;
        GroupIndexText.Color = medal is null ? BoardInk.White : Theme.Ink;
        var (left, right, size) = (Bounds.Left + 2, Bounds.Left + width - 2, width * 0.55f);
        GroupIndexText.Span(left, right, BatteLine.Active ? Height / 5 : 0, size, size);
        versus.Span(left, right, -Height / 5, size, size);
    }

    void ArrangeSeat(int seat, float left, float right)
    {
        var height = Height / seats;
        var y = Bounds.Top - height * (seat + 0.5f);
        var size = Math.Min(height * (showsTimes ? 0.46f : 0.64f), Width * 0.085f);
        float At(float share) => float.Lerp(left, right, share);

        if (!showsTimes)
        {
            Stuname[seat].Span(left, At(0.64f), y, height - Padding, size);
            Score[seat].Span(At(0.66f), right, y, height, size);
        }
        else if (Width >= WideBox)
        {
            Stuname[seat].Wraps = HavePeople[seat];
            Stuname[seat].Span(left, At(0.45f), y, height, size);
            retimes[seat].Span(At(0.48f), At(0.79f), y, height, Math.Min(size, Theme.BodySize));
            Score[seat].Span(At(0.8f), right, y, height, size);
        }
        else
        {
            Stuname[seat].Span(left, At(0.66f), y + height * 0.19f, height / 2, size);
            retimes[seat].Span(left, right, y - height * 0.25f, height / 2, size * 0.75f);
            Score[seat].Span(At(0.67f), right, y + height * 0.19f, height / 2, size);
        }
    }
}
