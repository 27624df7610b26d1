namespace Velquorin.Game;

/// <summary>The box of one entry on an answer sheet. The keypad fills it; a tap only selects it.</summary>
sealed class EntryField : Button
{
    /// <summary>The sheets' signal colours are laid on thinly, so that the ink stays legible.</summary>
    const float WashOpacity = 0.26f;

    readonly Box wash;

    /// <summary>The scale turns the font size that the sheet sets into the canvas's.</summary>
    public EntryField(float width, float height, float fontSize, float scale, Action selected) : base(Theme.Skin, Theme.Quiet)
    {
        Size = new Vector2(width, height);
        Clicked = selected;
        TabStop = false;
        var padding = Math.Max(12, height * 0.28f);
        wash = Add(Kit.Patch(Colors.White, width - 8, height - 8, 8).Set(patch => patch.Opacity = WashOpacity));
        Placeholder = Add(Kit.Caption().Regular().Sized(width - padding, height - 8));
        Figure = Add(Kit.Text("", fontSize).Right().Scaled(scale).At(-2, 0));
        Figure.Size = new Vector2(width - 2 * padding + 4, height - 8) / scale;
        Figure.Wraps = false;
        ansHint = Add(Kit.Patch(Theme.Blue.Color, 2, height * 0.56f, 1).At(width / 2 - padding + 3, 0).Hidden());
    }

    public Label Figure { get; }

    /// <summary>The marker that blinks while the entry is being typed.</summary>
    public Node ansHint { get; }

    public Color Wash { get => wash.Color; set => wash.Color = value; }

    /// <summary>Shown while the entry is empty and not selected.</summary>
    public Label Placeholder { get; }

    public void Show(string text, bool selected)
    {
        Figure.Text = text;
        Selected = ansHint.Active = selected;
        Placeholder.Active = text == "" && !selected;
    }

    protected override void Draw(Painter painter) => DrawInputFrame(painter, editing: Selected);
}
