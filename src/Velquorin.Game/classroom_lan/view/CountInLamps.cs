namespace Velquorin.Game;

/// <summary>Four beads that light up with the beats before a question; it shows nothing while none is lit.</summary>
sealed class CountInLamps : Node
{
    const int Count = 4;
    const float Pitch = 120;

    public CountInLamps() => Size = new Vector2(Count * Pitch, 80);

    public int Lit { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        for (var i = 0; i < Count && Lit > 0; i++)
        {
            var place = Rect.Around(new Vector2((i - (Count - 1) / 2f) * Pitch, 0), Arts.Bead.SizeWithin(new Vector2(100, Height)));
            painter.Art(Arts.Bead, place, i < Lit ? null : Chalk.Slate.Faded(0.8f));
        }
    }
}
