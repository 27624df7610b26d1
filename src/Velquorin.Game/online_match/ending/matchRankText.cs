namespace Velquorin.Game;

/// <summary>A row of the final ranking, lettered as large as its size allows. The first three places wear medals.</summary>
sealed class matchRankText : Box
{
    readonly Medal medal = new();
    readonly bool ranked;

    /// <param name="ranked">False for a row that shows only a name.</param>
    public matchRankText(bool ranked) : base(Theme.White.Tint, radius: 14)
    {
        this.ranked = ranked;
        BlocksPointer = false;
        Name = Kit.Strong().Set(text => text.Align = ranked ? Align.Start : Align.Centre);
        this.With(medal, Name, Score);
    }

    public new Label Name { get; }

    public Label Score { get; } = Kit.Strong().Right().Inked(Theme.Jade.Color);

    public Label rank => medal.Place;

    protected override void Arrange()
    {
        if (Size == Vector2.Zero)
            return;
        var (size, margin) = (Math.Min(Height * 0.62f, Width * 0.12f), Math.Min(Height * 0.2f, Width * 0.03f));
        var (left, right) = (Bounds.Left + margin, Bounds.Right - margin * 1.5f);
        if (!ranked)
        {
            Name.Span(left, -left, 0, Height, size);
            return;
        }

        var diameter = Math.Min(Height * 0.9f, Width * 0.14f);
        Color = Medal.MetalOf(rank.Text)?.Tint ?? Theme.White.Tint;
        medal.At(left + diameter / 2, 0).Scaled(diameter / medal.Height);
        var split = float.Lerp(left, right, 0.7f);
        Name.Span(left + diameter + margin, split - 4, 0, Height, size);
        Score.Span(split, right, 0, Height, size);
    }
}
