/*
 * Edits a list of runes through a caret and an anchor, with the selection lying between the two.
 * Text comes in by Insert and keys by OnKey, and both change the letters through ReplaceSelection,
 * which raises Changed. Edits and caret movements end in MoveCaret, which clamps the caret,
 * refreshes the labels and asks for a layout. Arrange then scrolls the text to keep the caret in
 * view and places the highlight.
 */
using System.Text;

namespace Velquorin.Engine;

/// <summary>A one-line text input with a caret and a selection.</summary>
public sealed class TextField : Control
{
    const float Padding = 16;
    const char Mask = '•';

    readonly Node window = new() { Clips = true };
    readonly Box highlight;
    /// <summary>
    /// Runes rather than chars, so a surrogate pair is one caret step and counts once towards
    /// MaxLength.
    /// </summary>
    readonly List<Rune> letters = [];
    int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to the caret when
    /// nothing is selected.
    /// </summary>
    int anchor;

    public TextField(Skin skin, string placeholder, float fontSize = 22) : base(skin)
    {
        highlight = new Box(skin.Focus) { BlocksPointer = false };
        Shown = new Label("", fontSize, skin.Ink) { Align = Align.Start };
        Placeholder = new Label(placeholder, fontSize, skin.SoftInk) { Align = Align.Start, Font = new Font(Bold: false), Wraps = false };
        Add(window.With(highlight, Placeholder, Shown));
    }

    /// <summary>Raised when the user changes the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised by Enter; without a handler Enter goes on to the screen's buttons.</summary>
    public Action? Submitted { get; set; }

    public Label Shown { get; }

    public Label Placeholder { get; }

    public bool Masked { get; init; }

    public int MaxLength { get; set; } = 64;

    /// <summary>Which characters the user may type; null takes any.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Setting it raises nothing.</summary>
    public string Text
    {
        get => string.Concat(letters);
        set
        {
            // MaxLength and Accepts are not applied here, only in Insert.
            letters.Clear();
            letters.AddRange([.. value.EnumerateRunes()]);
            MoveCaret(letters.Count, select: false);
        }
    }

    public override bool Covers => true;

    public override bool KeepsDrag => Focused;

    (int Start, int Count) Selection => (Math.Min(caret, anchor), Math.Abs(caret - anchor));

    internal void Insert(string text)
    {
        // The selected letters are about to go, so they free their room: with 64 of 64 used and 3
        // selected, 3 more fit. Accepts takes a single char, so once it is set, runes outside the
        // BMP are refused.
        var accepted = text.EnumerateRunes()
            .Where(rune => !Rune.IsControl(rune) && (Accepts is null || rune.IsBmp && Accepts((char)rune.Value)))
            .Take(MaxLength - letters.Count + Selection.Count)
            .ToList();
        if (accepted.Count > 0)
            ReplaceSelection(accepted);
    }

    internal override void FocusChanged(bool byKeyboard)
    {
        base.FocusChanged(byKeyboard);
        // Focus by keyboard selects everything; otherwise, and when focus is lost, the caret goes
        // to the end with no selection.
        anchor = Focused && byKeyboard ? 0 : letters.Count;
        MoveCaret(letters.Count, select: true);
    }

    protected internal override bool OnKey(InputEvent.KeyDown press)
    {
        switch (press.Key)
        {
            case Key.A when press.Command:
                anchor = 0;
                MoveCaret(letters.Count, select: true);
                break;
            case Key.C or Key.X when press.Command && !Masked && Selection.Count > 0:
                Input.Copy?.Invoke(string.Concat(letters.GetRange(Selection.Start, Selection.Count)));
                if (press.Key == Key.X)
                    ReplaceSelection([]);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, this selects the neighbouring letter for the next step to
                // delete. At either end of the text the clamped caret selects nothing, and no
                // event is raised.
                if (Selection.Count == 0)
                    MoveCaret(caret + (press.Key == Key.Delete ? 1 : -1), select: true);
                if (Selection.Count > 0)
                    ReplaceSelection([]);
                break;
            case Key.Left or Key.Right:
                MoveCaret(caret + (press.Key == Key.Right ? 1 : -1), press.Shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(press.Key == Key.End ? letters.Count : 0, press.Shift);
                break;
            case Key.Enter:
                // Focus is dropped first, so a handler may set it anew.
                Input.Focus = null;
                Submitted?.Invoke();
                return Submitted is not null;
            default:
                return press.Key.Types();
        }
        return true;
    }

    protected internal override void Arrange()
    {
        const float CaretWidth = 2.5f;
        var room = Width - 2 * Padding;
        // One caret width wider on each side than the text's room, so that a caret at its edge is
        // not clipped.
        window.Size = new Vector2(room + 2 * CaretWidth, Height);
        Placeholder.Size = new Vector2(room, Height);
        // Shifts the text left by as much as the caret lies beyond the room: with a room of 200
        // and the caret at 260, X is -100 - 60 = -160, which puts the caret at 100, the right
        // edge.
        Shown.X = -room / 2 - (Focused ? Math.Max(0, Shown.Layout.WidthOf(caret) - room) : 0);

        var (from, to) = (Shown.Layout.WidthOf(Selection.Start), Shown.Layout.WidthOf(Selection.Start + Selection.Count));
        // One box serves as both caret and selection: an empty selection has no width and is
        // widened to a caret in the full colour.
        highlight.Color = !Focused ? Colors.Clear : Selection.Count > 0 ? Skin.Focus.Faded(0.25f) : Skin.Focus;
        highlight.At(Shown.X + (from + to) / 2, 0).Sized(Math.Max(CaretWidth, to - from), Shown.FontSize * 1.25f);
    }

    protected internal override void Draw(Painter painter) => DrawInputFrame(painter, Focused);

    protected override void OnPress(Vector2 point)
    {
        // Gaining focus moves the caret to the end, so the press has to place it afterwards.
        Input.Focus = this;
        MoveCaret(CaretAt(point), select: false);
    }

    protected override void OnDrag(Vector2 point) => MoveCaret(CaretAt(point), select: true);

    int CaretAt(Vector2 point) => Enumerable.Range(0, letters.Count + 1).MinBy(i => Math.Abs(Shown.X + Shown.Layout.WidthOf(i) - point.X));

    void ReplaceSelection(List<Rune> replacement)
    {
        var (start, count) = Selection;
        letters.RemoveRange(start, count);
        letters.InsertRange(start, replacement);
        // The caret lands behind the new letters before Changed is raised, so a handler finds the
        // edit complete.
        MoveCaret(start + replacement.Count, select: false);
        Changed?.Invoke(Text);
    }

    void MoveCaret(int to, bool select)
    {
        caret = Math.Clamp(to, 0, letters.Count);
        if (!select)
            anchor = caret;
        Shown.Text = Masked ? new string(Mask, letters.Count) : Text.ReplaceLineEndings(" ");
        Placeholder.Active = letters.Count == 0;
        Stage.LayoutChanged();
    }
}
