namespace Velquorin.Game;

static partial class Kit
{
    /// <summary>The height of a <see cref="TopBar"/>'s or <see cref="HeaderBar"/>'s lower edge, less a gap: content stays below.</summary>
    public const float ContentTop = 256;

    /// <summary>A whole screen: the backdrop, then the rest back to front.</summary>
    public static Node Page(Node backdrop, params IEnumerable<Node?> children) => Group(children.Prepend(backdrop));

    /// <summary>A whole screen and its controller.</summary>
    public static Node Page(Node backdrop, Component controller, params IEnumerable<Node?> children) =>
        Page(backdrop, children).RunBy(controller);

    public static Node Group(params IEnumerable<Node?> children) => new Node().With(children);

    /// <summary>Hides objects while a condition fails, and leaves their own switches alone.</summary>
    public static Node ShownWhile(Func<bool> holds, params IEnumerable<Node> children)
    {
        var holder = Group(children);
        return Group(holder).WhenShown(Follow).EachTick(Follow);

        void Follow(Node _) => holder.Active = holds();
    }

    public static Stack Row(float gap, params IEnumerable<Node?> children) => new Stack(vertical: false, gap).With(children);

    public static Stack Column(float gap, params IEnumerable<Node?> children) => new Stack(vertical: true, gap).With(children);

    public static Stack Left(this Stack stack) => stack.Set(s => s.Align = Align.Start);

    public static Stack Right(this Stack stack) => stack.Set(s => s.Align = Align.End);

    public static Stack Top(this Stack stack) => stack.Set(s => s.VerticalAlign = Align.Start);

    public static Grid Grid(int columns, float cellWidth, float cellHeight, float gap, params IEnumerable<Node?> children) =>
        new Grid(columns, new Vector2(cellWidth, cellHeight), new Vector2(gap)).With(children);

    /// <summary>A sheet of paper.</summary>
    public static Box Panel(float width, float height, params IEnumerable<Node?> children) =>
        new Box(Theme.Paper, Theme.PanelRadius) { BorderColor = Theme.Line, ShadowColor = Theme.Shadow, ShadowDrop = 6 }
            .Sized(width, height).With(children);

    /// <summary>A flat patch of a tone's tint.</summary>
    public static Box Tile(Tone tone, float width, float height, params IEnumerable<Node?> children) =>
        Patch(tone.Tint, width, height, 16).With(children);

    /// <summary>A plain shape that lets the pointer through.</summary>
    public static Box Patch(Color color, float width, float height, float radius = 0) =>
        new Box(color, radius) { BlocksPointer = false }.Sized(width, height);

    /// <summary>A dividing line.</summary>
    public static Box Rule(float width, float height = 2) => Patch(Theme.Line, width, height, 1);

    /// <summary>Dims the screen and swallows its taps and keys.</summary>
    public static Box Scrim(params IEnumerable<Node?> children) => new Box(Theme.Scrim) { Size = Stage.Size, Modal = true }.With(children);

    /// <summary>Swallows the screen's taps and keys without dimming it.</summary>
    public static Box Shield(params IEnumerable<Node?> children) => new Box(Colors.Clear) { Size = Stage.Size, Modal = true }.With(children);

    /// <summary>The paper of a modal.</summary>
    public static Box Card(float width, float height, params IEnumerable<Node?> children) =>
        new Box(Theme.Paper, Theme.ModalRadius)
        {
            BorderColor = Colors.White,
            BorderWidth = 4,
            ShadowColor = Theme.White.Lip,
            ShadowDrop = 6,
        }.Sized(width, height).With(children);

    /// <summary>A card over a scrim, hidden until it is made active.</summary>
    public static Box Modal(float width, float height, params IEnumerable<Node?> children) =>
        Scrim(Card(width, height, children).EasingIn()).Hidden();

    /// <summary>A modal with a title and a close button, which Escape presses. Its content has all but the top 88 units.</summary>
    public static Box Dialog(string title, float width, float height, Action close, params IEnumerable<Node?> children) =>
        Modal(width, height,
        [
            Text(title, Theme.KeySize).Sized(width - 200, 48).At(0, height / 2 - 48),
            Close(close).At(width / 2 - 48, height / 2 - 48),
            .. children,
        ]);

    /// <summary>The paper that floats across the top of a game, for a bar that <c>TopBar</c> does not fit.</summary>
    public static Box TopPanel(params IEnumerable<Node?> children) => Panel(1232, 72, children).At(0, 308);

    /// <summary>The floating paper bar of a game, with a back button, a title and a line below it. Extras line up on the right.</summary>
    public static Box TopBar(Action back, out Label title, out Label subtitle, params IEnumerable<Node?> extras) => TopPanel(
        Back(back).At(-576, 0),
        Column(2, title = Heading().Left().Sized(320, 28), subtitle = Caption().Regular().Left().Sized(320, 20)).At(-372, 0),
        Row(12, extras).Right().At(604, 0));

    /// <summary>A game's bar with a fixed title.</summary>
    public static Box TopBar(Action back, string title, string subtitle, params IEnumerable<Node?> extras)
    {
        var bar = TopBar(back, out var first, out var second, extras);
        (first.Text, second.Text, second.Active) = (title, subtitle, subtitle != "");
        return bar;
    }

    /// <summary>The solid band across the top of a calm screen. Extras line up on the right.</summary>
    public static Box HeaderBar(Tone tone, Action back, string text, out Label title, params IEnumerable<Node?> extras) =>
        new Box(tone.Color).Sized(Stage.Width, 80).At(0, 320).With(
            Back(back).At(-588, 0),
            title = Text(text, Theme.KeySize, tone.Ink).Left().Sized(480, 44).At(-304, 0),
            Row(12, extras).Right().At(616, 0));

    /// <summary>A speech bubble whose tail points at a spot outside it, given in the bubble's own coordinates.</summary>
    public static Node Bubble(float width, float height, Vector2 tip, params IEnumerable<Node?> children)
    {
        var body = Rect.Around(0, 0, width, height);
        var sideways = Math.Abs(tip.X) > width / 2;
        var inset = body.Size / 2 - (sideways ? new Vector2(2, 36) : new Vector2(40, 2));
        var root = Vector2.Clamp(tip, -Vector2.Max(inset, default), Vector2.Max(inset, default));
        var across = sideways ? new Vector2(0, 13) : new Vector2(14, 0);
        var tail = new Drawing(painter =>
        {
            painter.Polygon(Colors.White, root - across, tip, root + across);
            painter.Lines(Theme.Line, 2, root - across, tip, root + across);
        });
        tail.Size = Vector2.Max(body.Size, Vector2.Abs(tip) * 2) + new Vector2(4);
        return Panel(width, height, children.Prepend(tail)).Set(panel => panel.Color = Colors.White);
    }

    /// <summary>A banner with folded ends, for the heading of a reward.</summary>
    public static Node Ribbon(Tone tone, float width, out Label text) => new Drawing(painter =>
    {
        foreach (var side in (float[])[-1, 1])
        {
            var (inner, outer) = (side * (width / 2 - 50), side * (width / 2 + 48));
            painter.Polygon(tone.Lip, new(inner, 12), new(outer, 12), new(outer - side * 22, -18), new(outer, -48), new(inner, -48));
        }
        painter.Box(Rect.Around(0, 0, width, 72), tone.Color, 10);
        painter.Border(Rect.Around(0, 0, width, 72), tone.Lip, 3, 10);
    }).Sized(width + 100, 100).With(text = Title().Inked(tone.Ink).Sized(width - 40, 56));

    /// <summary>A ring of beads that turns while something is awaited.</summary>
    public static Node Spinner(float size = 56)
    {
        const int Beads = 8;
        const int StepsPerSecond = 10;
        return new Drawing(painter =>
        {
            for (var i = 0; i < Beads; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / Beads);
                painter.Circle(new Vector2(sin, cos) * size * 0.37f, size * 0.115f, Theme.Track.Mixed(Theme.Gold.Lip, (i + 1f) / Beads));
            }
        }).Sized(size, size).EachTick(ring => ring.Rotation = -360f / Beads * ((long)(Time.Unscaled * StepsPerSecond) % Beads));
    }
}
