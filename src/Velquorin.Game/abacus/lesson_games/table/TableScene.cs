/*
 * Builds the page of the multiplication and division table game and keeps its sum card in step
 * with the pupil's choices. The rules live in the nineMu component: Build and its helpers create
 * the cells, markers, panels, hint and button and store them in the fields of screen, which nineMu
 * reads as soon as it starts. Taps on headers go straight to screen.inputCount. The way back is a
 * check on each tick, which calls ShowSum when the chosen numbers change, and the Judged event,
 * which shows the verdict.
 */
namespace Velquorin.Game;

/// <summary>The table game: a flower bed of nine by nine plots in a meadow, with a windmill and bees.</summary>
[Scene(SceneIndex.TableGame, "7table")]
sealed class TableScene : Scene
{
    const float SideX = 464;
    const float SideWidth = 304;

    static readonly Animation Buzzing = new Animation("buzzing", 0.2f) { Rate = 20 }.ScaleY("wings", 1, 0.55f, 1);
    static readonly ParticleStyle Petals = Effects.Confetti with { Count = 22, Speed = 380, Spread = 200, Seconds = 1.2f };

    readonly nineMu screen = new();
    readonly Puppet mascot = Puppets.Mascot(230, MascotAct.Wave).At(-SideX, -226);
    readonly Puppet warrior = Puppets.Warrior(studentData.loadPetName()).Sized(210, 210).At(SideX + 10, -236);
    readonly Label sum = Kit.Text("", 44).Sized(SideWidth - 44, 64).Named("sum").Set(line => line.Wraps = false);
    readonly Label meaning = Kit.Strong().Inked(Theme.Amber).Sized(SideWidth - 44, 28);

    /// <summary>
    /// The mode is settled only when a game starts, after the page is built. Texts that depend on
    /// it are therefore chosen when they are shown, not while building.
    /// </summary>
    bool Practising => screen.gametype == nineMu.type.par;

    /// <summary>The cell at which the two chosen headers meet.</summary>
    TableCell Crossing => screen.midKuan[screen.x_count - 1 + nineMu.Side * (screen.Y_count - 1)];

    protected override Node Build()
    {
        var bar = Kit.TopBar(nineMu.gameBack, out var title, out var subtitle);
        subtitle.Text = "Make the flower bed bloom";
        return Kit.Page(Backdrops.Of(LessonGameKit.PathOf("table/art/meadow")), screen,
            Windmill().At(SideX + 40, 186),
            mascot,
            warrior,
            screen.gameRunPanel = Kit.Group(FlowerBed().At(0, -44), SumCard().At(-SideX, 84), NextCard().At(SideX, -38))
                .WhenShown(_ => title.Text = Practising ? "Division table" : "Multiplication table"),
            Bee(64).At(SideX - 104, 176).Floating(36, 16, 7),
            Bee(48).At(-SideX + 124, -160).Floating(16, 22, 5),
            screen.gameSet = Kit.Row(24,
                Kit.Primary("Multiplication table", () => screen.gameStart(nineMu.Teach)),
                Kit.Primary("Division table", () => screen.gameStart(nineMu.Practice))),
            bar);
    }

    /// <summary>
    /// The sails make a quarter turn in one cycle, so their picture has to look the same every 90
    /// degrees, or a repeat would show as a jump.
    /// </summary>
    static Puppet Windmill() =>
        new Puppet(LessonGameKit.Art("table/art/sails"), new Animation("turning", 5) { Rate = 20 }
            .Keys("sails", Trait.Turn, Easing.Linear, (0, 0), (1, -90))).Set(sails => sails.Play("turning"));

    static Puppet Bee(float size) =>
        new Puppet(LessonGameKit.Art("table/art/bee"), Buzzing).Sized(size, size).Set(bee => bee.Play("buzzing"));

    /// <summary>
    /// Six units wider than a plot, so the ring stands out by 3 on each side.
    /// </summary>
    static Node Marker() => Kit.Patch(Colors.Clear, TableCell.Side + 6, TableCell.Side + 6, 15)
        .Set(ring => (ring.BorderColor, ring.BorderWidth) = (Theme.Gold.Color, 5)).With(Bee(38).At(-24, 24));

    Node FlowerBed()
    {
        // The order matters: each cell takes its row and column from its index, and nineMu finds
        // cells as column + 9 × row.
        screen.midKuan = [.. Enumerable.Range(0, nineMu.Side * nineMu.Side).Select(index => new TableCell(index, screen.inputCount))];
        screen.mark = [Marker(), Marker()];
        var bed = Kit.Panel(594, 594, Kit.Grid(nineMu.Side, TableCell.Side, TableCell.Side, 5, screen.midKuan).Named("kuan"));
        (bed.Color, bed.BorderColor, bed.BorderWidth) = (Colors.Rgb(0x8A5A36), Colors.Rgb(0xE0A764), 9);
        // The bed holds the markers only at first; nineMu adds each one to the header that is
        // chosen.
        return bed.With(screen.mark);
    }

    Node SumCard()
    {
        var howTo = Kit.Body().Sized(SideWidth - 40, 150).WhenShown(text => text.Text = Practising
            ? "Which two numbers meet at the white tag? Tap the blue one above it and the purple one to its left."
            : "Tap a blue number on top and a purple number on the left. Then count the flowers!");
        // No choice is ever negative, so the first tick differs from this pair and writes the
        // opening sum.
        var shown = (-1, -1);
        return Kit.Bubble(SideWidth, 330, new Vector2(0, -196),
            howTo.At(0, 74),
            Kit.Tile(Theme.Gold, SideWidth - 28, 132, sum.At(0, 18), meaning.At(0, -36)).At(0, -84)).EachTick(_ =>
        {
            // Without this check the sum would be rewritten and pulse on every tick.
            if (shown == (screen.x_count, screen.Y_count))
                return;
            shown = (screen.x_count, screen.Y_count);
            ShowSum(screen.x_count, screen.Y_count);
        });
    }

    /// <summary>Writes the chosen headers as a sum, with a question mark for what is still open.</summary>
    void ShowSum(int column, int row)
    {
        // Stays 0 until both headers are chosen, since an open one counts as 0. The tests below
        // use that as the sign of an unfinished sum.
        var made = column * row;
        var product = Practising ? screen.AskedProduct : made;
        // With 24 asked, 3 and 5 give "3 × 5 ≠ 24". In teaching the product is the one made, so
        // the sign is always " = ".
        var relation = made == 0 || made == product ? " = " : " ≠ ";
        sum.SetSpans(
            Figure(column, Theme.Blue.Color), new(" × "), Figure(row, Theme.Plum.Color), new(relation), Figure(product, Theme.Ink));
        sum.Pulse();
        if (Practising)
        {
            // The order of the cases matters, as Crossing needs both headers. If 24 is asked at
            // column 8 and row 3, then 4 and 6 make 24 too, but their cell carries no figure, so
            // the pupil is sent back to the tag.
            meaning.Text = made == 0 ? "Find both numbers"
                : made != product ? "Try another number"
                : Crossing.Figure.Text == "" ? "But not at the tag!"
                : $"So {product} ÷ {column} = {row}";
            // In practice the cheer comes from the Judged handler, and only for a right answer.
            return;
        }
        meaning.Text = made == 0 ? "Choose two numbers" : $"{row} rows of {column} flowers";
        if (made > 0)
            Cheer();

        static TextSpan Figure(int value, Color color) => new(value == 0 ? "?" : $"{value}", color);
    }

    Node NextCard()
    {
        var verdict = DrillHint.Build(out screen.RightText, "RightText", mascot, warrior);
        // Stays hidden until the first verdict, then remains for later ones.
        var verdictCard = Kit.Panel(SideWidth, 64, verdict.At(40, 0)).Hidden();
        screen.RightText.Judged += right =>
        {
            verdictCard.Active = true;
            if (right)
                Cheer();
        };
        // The caption is empty because nineMu writes "Clear" or "Next" when it starts a mode.
        // Either way the click reloads the scene, which empties the bed and, in practice, draws a
        // new product.
        screen.nextButton = Kit.Primary("", nineMu.reset).Lettered(30).Sized(SideWidth - 28, 72).OnKey(Key.Enter);
        return Kit.Group(verdictCard.At(0, 60), Kit.Panel(SideWidth, 100, screen.nextButton).At(0, -32));
    }

    void Cheer()
    {
        // Both headers must be chosen by now: column 4 and row 3 give cell 3 + 9 × 2 = 21, but a 0
        // would lead to a wrong cell or an index below zero.
        Particles.Burst(Scenes.Canvas, Crossing.CanvasPosition, Petals);
        mascot.Play(MascotAct.Cheer);
        warrior.Play(Act.Happy);
    }
}
