/*
 * Builds the lakeside page and wires its taps to one mulfish component, which holds the rules and
 * the state. Build and its helpers create the controls and store them in the game's fields as they
 * go, so the tree and the game share the same nodes. Play starts from the set-up card. After that
 * the question cards call startGameSetStep, the cats ChaButtonInput and the ponds InputPond.
 */
namespace Velquorin.Game;

/// <summary>The lakeside: the cats on their deck above three ponds, the question over them and the abacus beside them.</summary>
[Scene(SceneIndex.Fish, "12mulfish")]
sealed class FishScene : Scene
{
    /// <summary>
    /// Enough for the largest product of two three-digit factors, 999 × 999 = 998,001.
    /// </summary>
    const int Rods = 6;
    const float AbacusScale = 0.64f;
    const float DeckY = -56;
    /// <summary>
    /// Cats 0, 1 and 2 stand at x = -50, -260 and -470.
    /// </summary>
    const float CatPitch = 210;
    /// <summary>
    /// Places 0, 1 and 2 lie at x = 412, 0 and -412, so the ponds read like a written number, with
    /// the units on the right.
    /// </summary>
    const float PondPitch = 412;

    readonly mulfish game = new() { coach = new Coach() };

    /// <summary>Its offset and scale bring a catch's targets onto the rods of the abacus.</summary>
    readonly Node catchAnchor = Kit.Group().At(650, -210).Scaled(0.54f);

    protected override Node Build()
    {
        // These assignments must keep their order: the texts are counted from the puppets, and Cat
        // reads both while the buttons are being built.
        game.catAnicon = new catanicon { catanis = CatFamily.Build(200) };
        game.catsTexts = [.. game.catAnicon.catanis.Select(_ => DemoView.Number(28))];
        game.cats = [.. Enumerable.Range(0, game.catsTexts.Length).Select(Cat)];
        game.pondcons = [new(), new(), new()];
        return Kit.Page(Backdrops.Of("games/demos/fish/art/lakeside"), game,
            Kit.Group(game.pondcons.Select(Pond)),
            FishArt.Dragonfly().At(380, -106),
            new FishingLine(game),
            Kit.Group(game.cats).RunBy(game.catAnicon),
            game.playPanel = Kit.Group(Question(), Abacus()).Hidden(),
            catchAnchor,
            DemoView.TopBar(mulfish.BackMainSence, mulfish.reSetSence, "The fishing game", "Multiplication on the abacus", game.coach),
            game.coach,
            game.gameSet = SetUp().At(326, -58));
    }

    /// <summary>The son stands on the right, like the units.</summary>
    Button Cat(int index) => Kit.Hotspot(190, 240, game.ChaButtonInput,
        Kit.Group(game.catAnicon.catanis[CatFamily.Son - index]).At(0, -76).WhenShown(figure => figure.Pop()),
        Kit.ShownWhile(() => game.playPanel.Active, DemoView.Sign(92, 44, game.catsTexts[index]).At(0, -104)))
        .At(-50 - CatPitch * index, DeckY + 76);

    /// <summary>
    /// The card shows only while its text is not empty, so StartGame hides all three by blanking
    /// them.
    /// </summary>
    Button Pond(pondCon pond, int place)
    {
        pond.fishflyPoint = catchAnchor;
        var card = DemoView.Sign(116, 46, pond.cardText = DemoView.Number(30)).At(0, -84);
        return Kit.Hotspot(390, 210, pond.InputPond,
            new Picture(FishArt.Get("pond")).Scaled(place % 2 == 0 ? 1 : -1, 1),
            pond.fishPoint = Kit.Group().Named("fishpoint").Scaled(0.72f).At(13, -16),
            pond.flyPoint = Kit.Group().Named("flypoint").At(0, 30),
            Kit.ShownWhile(() => pond.cardText.Text != "", card),
            Kit.Group(pond.flyText = DemoView.Number(120).Inked(DemoView.Yellow)).Scaled(0.45f).Set(flight => flight.Layer = 1))
            .At(PondPitch * (1 - place), -238).RunBy(pond);
    }

    Node Question()
    {
        // The order matters, because startGameSetStep uses the step as an index: Posed (0) points
        // the coach at the multiplicand and MultiplicandTapped (1) at the multiplier.
        game.quetext =
        [
            new NumberCard(Theme.Blue, 140, () => game.startGameSetStep(mulfish.MultiplicandTapped)).At(-322, 0),
            new NumberCard(Theme.Berry, 140, () => game.startGameSetStep(mulfish.MultiplierTapped)).At(-112, 0),
        ];
        return Kit.Panel(832, 104,
            game.quetext[0],
            Kit.Sum("×").At(-217, 0),
            game.quetext[1],
            game.ansText = Kit.Sum().Inked(Theme.Jade.Color).Left().Sized(240, 76).At(98, 0),
            game.nextButton = DemoView.NextButton(game.StartGame).At(314, 0)).At(-200, 204);
    }

    Node Abacus() => Kit.Panel(384, 326,
        Abacuses.Demonstration(game.abPlay = new abacus_con { handPlay = false }, Rods).Scaled(AbacusScale).At(0, 24)).At(424, 93);

    /// <summary>
    /// Skipping the first level name makes entry 0 stand for level 1, which matches the selectLv +
    /// 1 that StartGame asks for.
    /// </summary>
    Node SetUp() => SetUpCard.Build(Theme.Blue, "Let's go fishing!",
        "Tap the cat, then its pond. Every catch is a part of the product, and the abacus adds them all up.", game.StartGame,
        game.dropPage = Kit.Dropdown(SetUpCard.InnerWidth, mulfish.DorpOp, Exercisedatabase_110.GetlevelName().Skip(1)),
        SetUpCard.Stepper("First number's digits", game.SetWei1Count, out game.wei1Text),
        SetUpCard.Stepper("Second number's digits", game.SetWei2Count, out game.wei2Text));
}
