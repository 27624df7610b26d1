namespace Velquorin.Engine;

/// <summary>An entry of a dropdown; its text may have several lines. The tint colours the text, the fill its row.</summary>
public readonly record struct Option(string Text, Color? Tint = null, Color? Fill = null)
{
    public static implicit operator Option(string text) => new(text);
}

/// <summary>A choice from a scrolling list.</summary>
public sealed class Dropdown : Control
{
    /// <summary>The layer of the open list.</summary>
    public const int ListLayer = 900;

    const float ChevronRoom = 44;
    const float Padding = 16;
    const float ListPadding = 8;
    const float RowHeight = 48;
    const float TallestList = 420;
    const float WidestList = 720;

    int value;
    Node? list;
    List<Button> rows = [];

    public Dropdown(Skin skin, float fontSize = 20) : base(skin)
    {
        Caption = Add(new Label("", fontSize, skin.Ink) { Align = Align.Start, LineSpacing = 1.1f });
        this.WhenHidden(_ => Close());
    }

    /// <summary>Raised when the value changes, by the user or through <see cref="Value"/>.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>Raised when the list opens. Wherever that scrolls it to, the chosen option is then brought into view.</summary>
    public Action? Opened { get; set; }

    /// <summary>Follows the value, but can be given a text of its own until the value or the options next change.</summary>
    public Label Caption { get; }

    public IReadOnlyList<Option> Options { get; private set; } = [];

    /// <summary>The chosen index. Setting it clamps it, and raises <see cref="Changed"/> only on a change.</summary>
    public int Value
    {
        get => value;
        set
        {
            if (Clamp(value) == this.value)
                return;
            SetValueSilently(value);
            Changed?.Invoke(this.value);
        }
    }

    public bool IsOpen => list is not null;

    public override bool Covers => true;

    public void SetValueSilently(int index)
    {
        value = Clamp(index);
        Caption.Text = Options.Count == 0 ? "" : Options[value].Text;
    }

    /// <summary>Replaces the options; the value is brought into range silently.</summary>
    public void SetOptions(params IEnumerable<Option> options)
    {
        Close();
        Options = [.. options];
        SetValueSilently(value);
    }

    public void SetOptions(IEnumerable<string> options) => SetOptions(options.Select(text => new Option(text)));

    public void Close()
    {
        if (list is null)
            return;
        list.Active = false;
        list.Destroy();
        list = null;
        if (!ShowsFocus && Focused)
            Input.Focus = null;
        Redraw();
    }

    internal override bool HoldsKeyboard(List<Placed> stage) => IsOpen || base.HoldsKeyboard(stage);

    protected internal override bool OnKey(InputEvent.KeyDown press)
    {
        var step = press.Key switch { Key.Up => -1, Key.Down => 1, _ => 0 };
        if (!IsOpen)
        {
            Value += step;
            return step != 0 || base.OnKey(press);
        }
        var marked = rows.FindIndex(row => row.Selected);
        if (step != 0)
            Mark(Clamp(marked + step));
        else if (press.Key is Key.Enter or Key.Space)
            Choose(marked);
        else if (press.Key is Key.Escape or Key.Tab)
            Close();
        return true;
    }

    protected internal override void Arrange() =>
        Caption.At((Padding - ChevronRoom) / 2, 0).Sized(Math.Max(1, Width - Padding - ChevronRoom), Height - 8);

    protected internal override void Draw(Painter painter)
    {
        DrawInputFrame(painter, IsOpen || ShowsFocus);
        Skin.Chevron.Draw(painter, new Vector2(Bounds.Right - ChevronRoom / 2 - 2, 0), 22, Interactable ? Skin.Ink : Skin.SoftInk);
    }

    protected override void Activate()
    {
        if (IsOpen || Options.Count == 0)
            return;
        Skin.Tap?.Play();
        Input.Focus = this;
        rows = [.. Options.Select(Row)];
        var width = Math.Clamp(rows.Max(row => row.Caption.NaturalWidth()) + 70, Math.Min(Width, WidestList), WidestList);
        rows.ForEach(row => row.Width = width - 2 * ListPadding - ScrollView.BarRoom);
        var height = Math.Min(TallestList, rows.Sum(row => row.Height) + 2 * ListPadding);

        var view = new ScrollView(Skin).Sized(width - 2 * ListPadding, height - 2 * ListPadding);
        view.Content.With(rows);
        var panel = new Box(Colors.White, 14) { BorderColor = Skin.Focus, ShadowColor = Skin.Ink.Faded(0.18f), ShadowDrop = 6 };
        var outside = new Button(Skin, new ButtonStyle(Colors.Clear, Skin.Ink)) { Clicked = Close, Sound = null, Size = Stage.Size };

        // The list is laid out on the canvas itself, so that it is legible and whole wherever the dropdown stands.
        list = Add(new Node { Layer = ListLayer, Scale = Size / CanvasBounds.Size }.With(outside, panel.Sized(width, height).With(view)));
        list.CanvasPosition = Vector2.Zero;
        panel.Position = ListCentre(panel.Size);
        Opened?.Invoke();
        Mark(value);
        Redraw();
    }

    protected override void Restyle() => Caption.Color = Interactable ? Skin.Ink : Skin.SoftInk;

    Vector2 ListCentre(Vector2 size)
    {
        const float Gap = 4;
        var (own, room) = (CanvasBounds, Stage.Bounds.Grown(-12));
        var below = own.Bottom - Gap - size.Y >= room.Bottom || own.Centre.Y > 0;
        var centre = new Vector2(own.Left + size.X / 2, below ? own.Bottom - Gap - size.Y / 2 : own.Top + Gap + size.Y / 2);
        return Vector2.Clamp(centre, new Vector2(room.Left, room.Bottom) + size / 2, new Vector2(room.Right, room.Top) - size / 2);
    }

    Button Row(Option option, int index)
    {
        var row = new Button(Skin, Coloured(Skin.Row), option.Text, Math.Min(Caption.FontSize, 24))
        {
            SelectedStyle = Coloured(Skin.SelectedRow),
            ContentAlign = Align.Start,
            Clicked = () => Choose(index),
        };
        row.Caption.Font = Caption.Font;
        row.Height = RowHeight + option.Text.Count('\n') * row.Caption.FontSize * row.Caption.LineSpacing;
        return row;

        // A filled row keeps its fill when chosen or pointed at, since its ink may not read on any other.
        ButtonStyle Coloured(ButtonStyle style) => option.Fill is { } fill
            ? style with { Ink = option.Tint ?? style.Ink, Face = fill, HoverFace = fill.Mixed(Colors.White, 0.2f), PressedFace = null }
            : style with { Ink = option.Tint ?? style.Ink };
    }

    void Mark(int index)
    {
        for (var i = 0; i < rows.Count; i++)
            rows[i].Selected = i == index;
        rows[index].GetAbove<ScrollView>()!.Reveal(rows[index]);
    }

    void Choose(int index)
    {
        Close();
        Value = index;
    }

    int Clamp(int index) => Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
}
