/*
 * Lays out the shooting page and hands its parts to shootCount, which runs the round. Build and
 * its helpers fill that component's fields while they make the nodes, and wire the keys and
 * buttons to its methods. The set-up card calls gameStart, after which shootCount swaps in the
 * play panel and, when time is up, the end panel. Playing again reloads the scene, so no state is
 * carried over by hand.
 */
namespace Velquorin.Game;

/// <summary>The orchard of the shooting game. Its panels keep to the corners, so that the balls show from the moment they drop.</summary>
[Scene(SceneIndex.Shooting, "6shoot")]
sealed class ShootingScene : Scene
{
    const string Title = "Vorodoze Zuzuvoz";
    const float FieldScale = 0.73f;
    const float FloorY = -212;
    const float CornerX = 522;
    const float CornerWidth = 196;

    readonly shootCount game = new();

    /// <summary>
    /// The arguments are evaluated in order, so the basket and archer must be assigned before the
    /// last one reads them. The play area is shifted so that the launch height meets the archer's
    /// floor: it sits at -212 + 330 * 0.73 = 28.9, which puts a local y of -330 at -212.
    /// </summary>
    protected override Node Build() => Kit.Page(Backdrops.Of("games/shooting/art/orchard"), game,
        game.basket = new FruitBasket().At(520, -296),
        game.archer = new Archer().Sized(160, 160).At(-450, FloorY),
        game.parPos = Kit.Group().Scaled(FieldScale).At(0, FloorY - shootCount.buttonPox_y * FieldScale),
        Kit.Panel(CornerWidth, 76,
            Kit.Back(shootCount.retunMenu).At(-60, 0),
            Kit.Strong(Title).Left().Sized(112, 56).At(34, 0)).At(-CornerX, 306),
        game.gamerunPanel = PlayPanel().Hidden(),
        game.gameSetPanel = SetUpCard.Build(Theme.Vermilion, Title,
            "Shoot the lowest ball with the number that makes 10. How much fruit can you pick in 30 seconds?", game.gameStart, Example()),
        game.gameEndPanel = EndPanel(),
        Kit.Group().RunBy(new test { count = 12_345_678, Ts = [game.archer], tar = game.basket }));

    static Node Example() =>
        Kit.Row(0, ShootingArt.queBall(7), Kit.Title("+"), ShootingArt.queBall(3), Kit.Title("= 10")).Sized(SetUpCard.InnerWidth, 110);

    /// <summary>
    /// Each key takes its digit's launch point times the field's scale, so it stands straight below
    /// where its arrow starts: digit 1 is at -441 * 0.73, about -322.
    /// </summary>
    Node PlayPanel() => Kit.Group(
    [
        Sight(),
        Kit.Panel(CornerWidth, 92, Kit.Strong("Make 10 with the ball in the ring!").Sized(176, 76)).At(-CornerX, 208),
        Kit.Panel(CornerWidth, 144, Kit.Column(8,
            Kit.Stat(Theme.Blue, new Icon(Icons.Clock, Theme.Blue.Color), "Time left", out game.timeText, 172),
            Kit.Stat(Theme.Gold, new Picture(Arts.Star), "Score", out game.scoreText, 172))).At(CornerX, 272),
        .. Enumerable.Range(1, 9).Select(digit => Kit.KeypadKey($"{digit}", () => game.inputCount(digit), Key.D0 + digit)
            .Sized(72, 64).At(shootCount.buttonPos_x[digit] * FieldScale, -320)),
    ]);

    /// <summary>The ring round the ball that the next arrow goes for.</summary>
    Node Sight()
    {
        const float Radius = 50;
        var sight = new Drawing(painter =>
        {
            painter.Ring(Vector2.Zero, Radius, Colors.White, 9);
            painter.Ring(Vector2.Zero, Radius, Theme.Vermilion.Color, 4);
            foreach (var way in (Vector2[])[Vector2.UnitX, -Vector2.UnitX, -Vector2.UnitY])
                painter.Line(way * (Radius - 5), way * (Radius + 9), Theme.Vermilion.Color, 5);
        }).Sized(126, 126).Named("Sight");
        // The balls live in the scaled play area and the ring does not, so it follows the canvas
        // position; the default covers the moments without a ball.
        return Kit.ShownWhile(() => game.Oldest is not null, sight).EachTick(_ => sight.Position = game.Oldest?.CanvasPosition ?? default);
    }

    Node EndPanel()
    {
        var ribbon = Kit.Ribbon(Theme.Gold, 400, out var heading).At(0, 210);
        heading.Text = "Time's up!";
        var card = Kit.Card(600, 420,
            ribbon,
            new Archer().Sized(200, 200).At(-190, 10),
            Kit.Strong("Score").Inked(Theme.SoftInk).At(20, 90),
            game.endScoreText = Kit.Text("", 96).At(20, 10),
            Kit.Row(20,
                Kit.Secondary("Return", shootCount.retunMenu, Icons.Back).Sized(230, 68).OnKey(Key.Escape),
                Kit.Primary("Play again", shootCount.reStartMenu, Icons.Again).Sized(230, 68).OnKey(Key.Enter)).At(0, -146));
        var confetti = new Particles(Effects.Confetti).At(0, 200).WhenShown(particles => particles.Emit());
        // The basket of the round itself goes onto the card, with its heap, so the player sees the
        // fruit just picked.
        return Kit.Scrim(card.At(0, -20).EasingIn(), confetti).Hidden().WhenShown(_ => card.Add(game.basket.At(184, -30).Scaled(0.9f)));
    }
}
