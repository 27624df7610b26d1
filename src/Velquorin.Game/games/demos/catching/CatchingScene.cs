/*
 * Builds the barn as one tree of nodes and, on the way, stores the nodes that the game has to
 * drive in the fields of a single divPlay. Cats(), Chase(), Question() and Abacus() each supply a
 * branch of the tree and fill their own share of those fields. Taps travel the other way: the cat,
 * the waiting mouse and the number cards call CatButtonInput or StatStepGo on the same divPlay.
 * Build() evaluates the branches in the order written, so a branch can read at once only what an
 * earlier one has assigned.
 */
namespace Velquorin.Game;

/// <summary>The barn: the cats on the left, the mouse hole on the right, and the cheese and the grain between them.</summary>
[Scene(SceneIndex.Catching, "13divPlay")]
sealed class CatchingScene : Scene
{
    const int Rods = 7;

    /// <summary>The chase is laid out larger than the canvas, which slows it to a pace that a child can follow.</summary>
    const float ChaseScale = 0.7f;

    /// <summary>
    /// The coach has to exist before Build() runs, which places it twice: its Line in the top bar,
    /// and the node itself on the page to carry the arrow.
    /// </summary>
    readonly divPlay game = new() { coach = new Coach() };
    readonly Puppet[] family = CatFamily.Build(250);

    /// <summary>
    /// Skip(1) drops the first level name, so the top entry of the dropdown is the name at index 1.
    /// </summary>
    protected override Node Build() => Kit.Page(Backdrops.Of("games/demos/catching/art/barn"), game,
        Cats(),
        Kit.Picture(Get("cheese"), 136, 110).At(-112, -150),
        Kit.Picture(Get("grain"), 136, 110).At(-14, -282),
        game.playPanel = Kit.Group(Question(), Abacus()).Hidden(),
        Chase(),
        DemoView.TopBar(divPlay.backsence, divPlay.resetsence, "The catching game", "Division on the abacus", game.coach),
        game.coach,
        game.gameSet = SetUpCard.Build(Theme.Berry, "Catch the mice!",
            "Tap the mouse, then the cat. Every throw finds a digit of the quotient on the abacus.", game.StartGame,
            game.lvDrop = Kit.Dropdown(SetUpCard.InnerWidth, divPlay.changLevel, Exercisedatabase_111.GetlevelName().Skip(1))).At(310, 30),
        HintView.Build(out game.Hintpanel)).RunBy(new catanicon { catanis = family });

    static Art Get(string name) => Arts.Get("games/demos/catching/art/" + name);

    /// <summary>
    /// Returns the behaviour, not its node; RunBy ties the two together, so callers reach the
    /// hidden group through mouse.Node.
    /// </summary>
    static mouseAni RunningMouse(string name, float width)
    {
        var mouse = new mouseAni { anicons = mouseAni.Figure(name, width), number = Kit.Sum() };
        var tag = Kit.Tile(Theme.Gold, 104, 72, mouse.number).Set(tile => (tile.BorderColor, tile.BorderWidth) = (Theme.Gold.Lip, 5));
        Kit.Group(tag.At(width / 4, width / 4 + 26), mouse.anicons).Named(name).Hidden().RunBy(mouse);
        return mouse;
    }

    Node Cats()
    {
        // The sign reads playPanel inside a lambda because Build() calls Cats() before it assigns
        // that field.
        var sign = DemoView.Sign(84, 50, game.catText = DemoView.Number(36)).At(0, -128);
        game.cats =
        [
            Kit.Group(family[CatFamily.Son]).At(-250, -270),
            Kit.Hotspot(200, 220, game.CatButtonInput,
                Kit.Group(family[CatFamily.Father]).At(0, -106),
                Kit.ShownWhile(() => game.playPanel.Active, sign)).At(-440, -186),
        ];
        return Kit.Group(Kit.Group(family[CatFamily.Mother]).Scaled(0.62f).At(-546, 12), game.cats[0], game.cats[1]);
    }

    /// <summary>
    /// Mice, targets, wool and product share one parent, so their positions can be compared and
    /// copied directly. The scale shrinks speeds too: 10 units a step here are 7 on the canvas.
    /// </summary>
    Node Chase()
    {
        // Both arrays are indexed by tarindex, so their order must match: 0 is the big mouse and
        // its target, 1 the small one.
        game.mousetype = [RunningMouse("mouse-big", 250), RunningMouse("mouse-small", 190)];
        game.tars = [Kit.Group().At(30, -220), Kit.Group().At(140, -416)];
        game.orMouse = new itweenScale { Enabled = false, EndScale = new Vector2(1.15f) };
        var waiting = Kit.Hotspot(220, 150, () => game.StatStepGo(divPlay.MouseTapped), mouseAni.Figure("mouse-small", 210));
        return Kit.Group(
        [
            .. game.tars,
            waiting.Set(mouse => mouse.Sound = Sounds.Tap).At(760, -350).RunBy(game.orMouse),
            .. game.mousetype.Select(mouse => mouse.Node),
            game.item = new Picture(Get("yarn")).With(game.itemText = DemoView.Number(60).At(2, 2)).At(-490, -240).Hidden(),
            game.outText = DemoView.Number(52).Inked(DemoView.Yellow).Hidden(),
        ]).Scaled(ChaseScale);
    }

    Node Question()
    {
        // Index 0 is the dividend's card and index 1 the divisor's.
        game.que =
        [
            new NumberCard(Theme.Blue, 170, () => game.StatStepGo(divPlay.DividendTapped)).At(-268, 0),
            new NumberCard(Theme.Berry, 130, () => game.StatStepGo(divPlay.DivisorTapped)).At(-100, 0),
        ];
        return Kit.Panel(752, 104,
            game.que[0],
            game.que[1],
            game.ans = Kit.Sum().Inked(Theme.Jade.Color).Left().Sized(200, 76).At(82, 0),
            game.nextButton = DemoView.NextButton(game.Nextque).At(274, 0)).At(-240, 204);
    }

    Node Abacus() => Kit.Panel(464, 356,
        Abacuses.Division(game.divabCon = new divAbacus { HandPlay = true, StepGo = true }, Rods).Scaled(0.72f).At(0, 26)).At(384, 78);
}
