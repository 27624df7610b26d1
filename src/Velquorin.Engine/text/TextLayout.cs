/*
 * Lays text out in lines within a box, shrinking it where it does not fit, and draws the result
 * with Skia. The constructor does all the measuring: it turns the spans into letters, has Break
 * divide them at one size after another, then sets Clipped and Bounds from the last try. Lines
 * point into the letters by index and hold widths for the current Size, so Break has to run again
 * after Size changes. Draw builds its text blobs on first use and keeps them until Dispose, after
 * which the layout must not be drawn.
 */
using System.Text;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>The left or top, the middle, or the right or bottom.</summary>
public enum Align
{
    Start,
    Centre,
    End,
}

/// <summary>A stretch of a label's text with its own colour or relative size.</summary>
public readonly record struct TextSpan(string Text, Color? Color = null, float Scale = 1);

/// <summary>A text broken into lines at the largest size that fits a box. A side of 0 sets no limit.</summary>
sealed class TextLayout : IDisposable
{
    const float SmallestSize = 10;
    const float ShrinkStep = 0.95f;

    readonly List<Letter> letters = [];
    readonly List<(int Start, int End, float Width)> lines = [];
    readonly Vector2 box;
    readonly Align align;
    readonly float spacing;
    readonly string breaksAfter;
    List<(SKTextBlob Blob, Color? Color)>? runs;

    public TextLayout(IReadOnlyList<TextSpan> spans, Font font, float size, Vector2 box, Align align, Align vertical, float spacing,
        bool wraps, string breaksAfter)
    {
        this.breaksAfter = " " + breaksAfter;
        (this.box, this.align, this.spacing) = (box, align, spacing);
        foreach (var span in spans)
        {
            // A newline borrows the blank's glyph, so it is not reported among the missing
            // characters.
            foreach (var rune in span.Text.Replace("\r", "").Replace('\t', ' ').EnumerateRunes())
                letters.Add(new Letter(rune, Fonts.Find(font, rune.Value == '\n' ? new Rune(' ') : rune), span.Color, span.Scale));
        }

        Size = size;
        // Each failed try takes off 5%, as in 100, 95, 90.25, and the last step lands on exactly
        // 10. A size that starts at 10 or below is not shrunk.
        while (!Break(wraps) && Size > SmallestSize)
            Size = Math.Max(SmallestSize, Size * ShrinkStep);
        Clipped = !Break(wraps);

        // Break adds a line even for an empty text, so there is a widest line to find.
        var extent = new Vector2(lines.Max(line => line.Width), TextHeight);
        var left = Offset(align, box.X, extent.X);
        var top = -Offset(vertical, box.Y, extent.Y);
        Bounds = new Rect(left, top - extent.Y, left + extent.X, top);
    }

    public float Size { get; }

    /// <summary>The text does not fit even at the smallest size.</summary>
    public bool Clipped { get; }

    public Rect Bounds { get; }

    public IEnumerable<Rune> Missing => letters.Where(letter => letter.Glyph.Id == 0).Select(letter => letter.Rune);

    float LineSize => Size * (letters.Count == 0 ? 1 : letters.Max(letter => letter.Scale));

    /// <summary>
    /// Three lines of size 20 with a spacing of 1.3 take 20 * (1 + 2 * 1.3) = 72.
    /// </summary>
    float TextHeight => LineSize * (1 + (lines.Count - 1) * spacing);

    /// <summary>The width of the first characters of a one-line text.</summary>
    public float WidthOf(int runes) => WidthOf(0, runes);

    public void Draw(Painter painter, Color color, Color outline, float outlineWidth)
    {
        runs ??= BuildRuns();
        painter.Canvas.Scale(1, -1);
        // A stroke straddles the glyph's edge, so it is twice as wide and the fill then covers its
        // inner half. Outlines of all runs come first, lest one cover its neighbour's fill.
        if (outlineWidth > 0)
            runs.ForEach(run => painter.Canvas.DrawText(run.Blob, 0, 0, painter.Stroking(outline, outlineWidth * 2)));
        foreach (var run in runs)
            painter.Canvas.DrawText(run.Blob, 0, 0, painter.Filling(run.Color ?? color));
    }

    public void Dispose() => runs?.ForEach(run => run.Blob.Dispose());

    /// <summary>
    /// Relies on Align counting 0, 1, 2. An extent of 40 in a room of 100 starts at -50, -20 or 10;
    /// with no room it starts at 0, -20 or -40.
    /// </summary>
    static float Offset(Align align, float room, float extent) => -room / 2 + (room - extent) * (int)align / 2;

    float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Advance * Size;
        return width;
    }

    /// <summary>
    /// Beyond the BMP the cast would cut the value short and might match another character.
    /// </summary>
    bool MayBreakAfter(Rune character) => character.IsBmp && breaksAfter.Contains((char)character.Value);

    bool Break(bool wraps)
    {
        const int FirstIdeograph = 0x2E80;
        const string FullWidthMarks = "，。、：；！？）";
        lines.Clear();
        var (start, breakAt, width) = (0, 0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var character = letters[i].Rune.Value;
            if (character == '\n')
            {
                EndLine(i, next: i + 1);
                width = 0;
                continue;
            }
            if (i > start && character != ' ' && !IsMark(i)
                && (MayBreakAfter(letters[i - 1].Rune) || IsMark(i - 1) || character >= FirstIdeograph))
                breakAt = i;
            width += letters[i].Advance * Size;
            // An overflowing blank waits for the next letter. With unit letters and a box of 5,
            // "ab cd ef" breaks at "e": the line ends before the blank, at width 5, and the next
            // starts with width 1. A word with no break inside stays whole, and the check at the
            // end fails.
            if (wraps && box.X > 0 && width > box.X + 0.01f && character != ' ' && breakAt > start)
            {
                var end = breakAt;
                while (end > start && letters[end - 1].Rune.Value == ' ')
                    end--;
                EndLine(end, next: breakAt);
                width = WidthOf(start, i + 1);
            }
        }
        EndLine(letters.Count, next: letters.Count);
        return (box.X <= 0 || lines.TrueForAll(line => line.Width <= box.X + 0.01f)) && (box.Y <= 0 || TextHeight <= box.Y + 0.01f);

        // A mark ends a line and never starts one.
        bool IsMark(int index) => letters[index].Rune is { IsBmp: true } rune && FullWidthMarks.Contains((char)rune.Value);

        void EndLine(int end, int next)
        {
            lines.Add((start, end, WidthOf(start, end)));
            start = next;
        }
    }

    List<(SKTextBlob, Color?)> BuildRuns()
    {
        var built = new List<(SKTextBlob, Color?)>();
        using var builder = new SKTextBlobBuilder();
        // Centres the capitals in the line: at size 100 the baseline is 85.5 below the top,
        // leaving 14.5 above and below them.
        var baseline = -Bounds.Top + LineSize * (1 + Fonts.CapHeight) / 2;
        foreach (var (start, end, width) in lines)
        {
            var x = Clipped && box.X > 0 && width > box.X ? -box.X / 2 : Offset(align, box.X, width);
            for (var i = start; i < end;)
            {
                var first = letters[i];
                var (ids, places) = (new List<ushort>(), new List<float>());
                for (; i < end && letters[i].RunsOnFrom(first); i++)
                {
                    ids.Add(letters[i].Glyph.Id);
                    places.Add(x);
                    x += letters[i].Advance * Size;
                }
                // Faces are shared, and Fonts.Find changes their size to measure, so it is set
                // anew for each run.
                first.Glyph.Face.Size = Size * first.Scale;
                builder.AddHorizontalRun([.. ids], first.Glyph.Face, [.. places], baseline);
                built.Add((builder.Build()!, first.Color));
            }
            baseline += LineSize * spacing;
        }
        return built;
    }

    readonly record struct Letter(Rune Rune, Glyph Glyph, Color? Color, float Scale)
    {
        public float Advance => Glyph.Advance * Scale;

        public bool RunsOnFrom(Letter other) => Glyph.Face == other.Glyph.Face && Color == other.Color && Scale == other.Scale;
    }
}
