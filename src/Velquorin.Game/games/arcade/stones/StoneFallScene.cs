/*
 * Builds the page of the falling-stones game and fills the node and label fields that
 * StoneFallGameCon uses. The game gets its lanes first, then Build and SetUp assign the rest while
 * the page is put together. All of this must be done before play, as the game does not check these
 * fields for null.
 */
namespace Velquorin.Game;

/// <summary>A village at dusk under the falling stones, guarded by the player's warrior.</summary>
[Scene(SceneIndex.MultiplicationArcade, "19StoneFall")]
sealed class StoneFallScene : Scene
{
    const string HowToPlay = "Multiply two stones, type the product, press Check";
    const int Lanes = 5;
    const float FirstLaneX = -410;
    const float LanePitch = 168;

    protected override Node Build()
    {
        var game = new StoneFallGameCon { FallPos = [.. Enumerable.Range(0, Lanes).Select(Lane)] };
        var product = countImageText.Build(out game.EndValueIamges, countImageText.imtype.blue).Hidden();
        return Kit.Page(Backdrops.Of("games/arcade/stones/art/village"), game,
            game.warrior = ArcadeView.Warrior(190).At(-530, -258),
            game.sky = Kit.Group(),
            Kit.Group(product).Scaled(0.5f).At(ArcadeView.FieldX, -90),
            ArcadeView.Controls(game, StoneFallGameCon.backSence, "Multiplication arcade", HowToPlay),
            game.GameSetPanel = SetUp(game).At(0, -50));
    }

    /// <summary>
    /// The lanes are vertical, at x = -410, -242, -74, 94 and 262. A fall covers 504 units, so at
    /// the slow speed of 2.4 * 21 = 50.4 units a second it lasts ten seconds.
    /// </summary>
    static FallPosData Lane(int index)
    {
        var x = FirstLaneX + LanePitch * index;
        return new FallPosData(new Vector2(x, 272), new Vector2(x, -232));
    }

    static Node SetUp(StoneFallGameCon game) => SetUpCard.Build(Theme.Plum, "Save the village!",
        "Stones are falling! Type the product of two stones to blow them up. Hold out for 100 seconds.", game.StartGame,
        SetUpCard.Stepper("Pairs in a wave", game.SetGamelevel, out game.fallLevelText),
        SetUpCard.Stepper("Speed", game.SetSpeedLevel, out game.fallSpeedLevelText),
        SetUpCard.Stepper("Fall rate", game.SetSpeed, out game.fallspeedText));
}
