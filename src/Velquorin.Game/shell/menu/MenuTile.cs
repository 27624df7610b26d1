namespace Velquorin.Game;

/// <summary>An illustrated entry of the menu: a picture on a tint, and its name on a curved band.</summary>
sealed class MenuTile : Button
{
    const float Rim = 4;
    const float Radius = 24;
    const float Bulge = 8;

    readonly Tone tone;
    readonly Drawing ground;
    readonly Picture picture;
    readonly Label note;
    readonly Box padlock;

    /// <param name="remark">A smaller line under the name; it makes the band taller.</param>
    public MenuTile(Tone tone, string art, string title, string remark, Action clicked)
        : base(Theme.Skin, new ButtonStyle(Colors.White, tone.Ink), title, Theme.HeadingSize)
    {
        this.tone = tone;
        Clicked = clicked;
        ground = Face.Insert(0, new Drawing(DrawGround));
        picture = Face.Insert(1, new Picture(Arts.Get(art)));
        note = Face.Add(Kit.Text(remark, 17).Regular());
        padlock = Face.Add(Kit.Patch(Theme.Ink, 40, 40, 20).With(new Icon(Icons.Lock, Colors.White, 22)).Hidden());
        Greyed = false;
    }

    /// <summary>The teacher has switched this module off. The tile still answers, to say so.</summary>
    public bool Greyed
    {
        get;
        set
        {
            field = value;
            Style = new ButtonStyle(Colors.White, Shown.Ink) { Lip = Shown.Lip, LipHeight = Theme.LipHeight, Radius = Radius };
            note.Color = Shown.Ink;
            picture.Tint = value ? Theme.Disabled.Faded(0.6f) : null;
            padlock.Active |= value;
            ground.Redraw();
        }
    }

    Tone Shown => Greyed ? new Tone(Theme.SoftInk, Theme.Ink, Theme.Disabled, Colors.White, Theme.SoftInk) : tone;

    float BandHeight => note.Text == "" ? 52 : 124;

    /// <summary>Shows a padlock while the player's levels do not open an entry of the menu.</summary>
    public MenuTile Gated(int entry) => this.Set(_ => padlock.Active |= mainUI_con.Refusal(entry) is not null);

    protected override void Arrange()
    {
        ground.Size = Size - new Vector2(2 * Rim, 2 * Rim + Theme.LipHeight);
        var area = ground.Bounds;
        picture.Sized(area.Width - 16, area.Height - BandHeight - Bulge - 8).At(0, (BandHeight + Bulge) / 2);
        padlock.At(area.Right - 28, area.Top - 28);
        if (note.Text == "")
        {
            Caption.Sized(area.Width - 16, 40).At(0, area.Bottom + BandHeight / 2 + 2);
            return;
        }
        Caption.Sized(area.Width - 16, 60).At(0, area.Bottom + 88);
        note.Sized(area.Width - 16, 48).At(0, area.Bottom + 34);
    }

    void DrawGround(Painter painter)
    {
        var area = ground.Bounds;
        var bandTop = area.Bottom + BandHeight;
        painter.Within(area, () =>
        {
            painter.Box(area, Shown.Tint);
            painter.Circle(picture.Position, Math.Min(picture.Width, picture.Height) / 2 + 2, Colors.White.Faded(0.5f));
            painter.Oval(Rect.Around(0, bandTop + Bulge - 30, area.Width * 1.45f, 60), Shown.Color);
            painter.Box(area with { Top = bandTop - Bulge }, Shown.Color);
        }, Radius - Rim);
    }
}
