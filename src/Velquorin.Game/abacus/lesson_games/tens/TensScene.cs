/*
 * Builds the page of the make-ten game and wires it to the tenPlus_con component, which holds the
 * rules. The helpers store beads, coin, labels and panels in the fields of screen, so they must
 * all have run before the component starts to use them. The Start button on the welcome card
 * begins the game, and the digit keys feed screen.inputAnswer. Back from the component come the
 * CoinLanded event, which fills the purse and makes the pot sparkle, and the label texts, which
 * Question reads on each tick to decide what to show.
 */
namespace Velquorin.Game;

/// <summary>"Vize Ru Vid" on lantern night: beads spin on their stand, and a dragon drops its coins towards a treasure pot.</summary>
[Scene(SceneIndex.TensGame, "5tens")]
sealed class TensScene : Scene
{
    const float StandX = -170;
    const float BeadPitch = 80;

    /// <summary>The extra room that parts the first five beads from the second five.</summary>
    const float FivesGap = 24;

    /// <summary>Canvas units in one unit of the coin's height.</summary>
    const float CoinUnit = 44;

    /// <summary>
    /// Shared by the pot, the path of the coin and the burst of sparkles, so that moving it moves
    /// all three.
    /// </summary>
    static readonly Vector2 PotPlace = new(384, -146);
    static readonly ParticleStyle Fireflies = new(ParticleShape.Spark, Theme.Gold.Tint) { Speed = 24, Gravity = -8, Seconds = 3 };

    readonly tenPlus_con screen = new();
    readonly Puppet mascot = Puppets.Mascot(190, MascotAct.Wave).At(-540, -262);
    readonly Puppet dragon = Puppets.Warrior("qinglong3").Sized(240, 240);

    protected override Node Build()
    {
        // Declared ahead because the card's own close action refers to it. The action runs only on
        // a click, when the variable has long been set.
        Node welcome = null!;
        return Kit.Page(Backdrops.Of(LessonGameKit.PathOf("tens/art/lantern-night")), screen,
            new Particles(Fireflies) { Rate = 2 }.Sized(260, 120).At(480, -90),
            Lantern().At(-572, 208),
            Lantern().At(238, 216).Scaled(0.8f),
            dragon.At(512, 122).Floating(0, 6, 8),
            Treasure(),
            Question().At(StandX, 176),
            Stand().At(StandX, -30),
            mascot,
            Kit.Panel(1040, 104, LessonGameKit.DigitKeys([.. Enumerable.Range(1, 9), 0], screen.inputAnswer, 94)).At(96, -292),
            welcome = Welcome(() => welcome.Active = false),
            screen.gameoverPanle = Result().Hidden(),
            Kit.TopBar(tenPlus_con.backHome, "Vize Ru Vid", "Make ten and win the dragon's coins", Purse()));
    }

    static Puppet Lantern() =>
        new Puppet(LessonGameKit.Art("tens/art/lantern"), new Animation("swaying", 4) { Rate = 20 }.Turn("lantern", -5, 5, -5))
            .Set(lantern => lantern.Play("swaying"));

    /// <summary>A place for each coin to be won.</summary>
    Node Purse()
    {
        Picture[] coins = [.. Enumerable.Range(0, tenPlus_con.CoinsToWin).Select(_ => Kit.Picture(Arts.Coin, 42).Hidden())];
        // The component raises rightCount when the answer is judged, before the coin lands, so the
        // third coin finds 3 and fills place 2. The Min keeps the index inside the purse.
        screen.CoinLanded += () => coins[Math.Min(screen.rightCount, coins.Length) - 1].Set(coin => coin.Active = true).Pop();
        return Kit.Row(6, coins.Select(coin => Kit.Patch(Theme.Track, 38, 38, 19).With(coin)));
    }

    Node Treasure()
    {
        var pot = Kit.Picture(LessonGameKit.Art("tens/art/pot"), 190, 160).At(PotPlace.X, PotPlace.Y);
        // Shrinks the picture by as much as the group around it enlarges, so the coin still
        // appears 84 units wide.
        screen.coin = Kit.Group(Kit.Picture(Arts.Coin, 84).Scaled(1 / CoinUnit)).Hidden();
        screen.CoinLanded += () =>
        {
            pot.Pulse();
            Sounds.Sparkle.Play();
            Particles.Burst(Scenes.Canvas, PotPlace + new Vector2(0, 60), Effects.Sparkles with { Spread = 140, Speed = 420 });
        };
        // The scale sits on an outer group because the component sets the position of the coin
        // itself. Height 0 lies at -146 + 44 = -102 on the page, so the hovering height of 4.2
        // comes to -102 + 4.2 × 44 = 82.8.
        return Kit.Group(Kit.Group(screen.coin).Scaled(CoinUnit).At(PotPlace.X, PotPlace.Y + CoinUnit), pot);
    }

    Node Question()
    {
        var watch = Kit.Title("Watch the beads…").Inked(Theme.SoftInk).Sized(380, 56).At(-140, 0);
        var ask = Kit.Strong("How many more\nmake ten?").Inked(Theme.Amber).Sized(230, 64);
        var answer = Kit.Row(8, Kit.Body("You typed").Inked(Theme.SoftInk), screen.ans_text = Kit.Heading().Sized(24, 30));
        return Kit.Panel(700, 136,
            watch,
            screen.quetext2 = Kit.Text("", 76).Sized(400, 100).At(-140, 0),
            Kit.Tile(Theme.Gold, 256, 112,
                ask,
                DrillHint.Build(out screen.rightmessage, "rightmessage", mascot, dragon).At(52, 18),
                answer.At(0, -26)).At(210, 0)).EachTick(_ =>
        {
            // The component empties the question text while the beads spin and writes it when they
            // stop, so the text itself tells which of the two to show.
            watch.Active = screen.quetext2.Text == "";
            answer.Active = screen.ans_text.Text != "";
            // The prompt and the typed answer share one tile, so just one of them may show at a
            // time.
            ask.Active = !answer.Active;
        });
    }

    Node Stand()
    {
        // Both rows use the same places, and entry i of each is the same bead. The component swaps
        // the two looks by that index.
        screen.zhus = Row("bead");
        screen.zhus_clear = Row("bead-cleared");
        // The puff hangs on the cleared look, so it appears whenever a bead vanishes and needs no
        // call from the component.
        foreach (var cleared in screen.zhus_clear)
            cleared.Hidden().WhenShown(_ => Particles.Burst(cleared, default, Effects.Puff with { Count = 5 }));
        return Kit.Group(
            Kit.Picture(LessonGameKit.Art("tens/art/stand"), 900, 230),
            Kit.Group(screen.zhus_clear),
            Kit.Group(screen.zhus));

        // Places run from -4.5 to 4.5, and the sign pushes each half outwards by 12. The two
        // middle beads thus stand at -52 and 52, which is 104 apart instead of 80. With an even
        // number of beads no place is 0.
        static Node[] Row(string art) =>
        [
            .. Enumerable.Range(0, tenPlus_con.allans).Select(index => index - (tenPlus_con.allans - 1) / 2f).Select(place =>
                Kit.Picture(LessonGameKit.Art($"tens/art/{art}"), 80, 76).At(place * BeadPitch + Math.Sign(place) * FivesGap / 2, 14)),
        ];
    }

    Node Welcome(Action close)
    {
        return Kit.Shield(Kit.Card(700, 176,
            Kit.Heading("Some beads will vanish.\nTap the number that makes ten.\nWin ten coins to finish!")
                .Left().Sized(400, 130).At(-122, 0),
            Kit.Primary("Start", Start, Icons.Play).Lettered(30).Sized(210, 84).At(216, 0).OnKey(Key.Enter)).At(StandX, 174));

        // The clock starts with startgame, so the time spent reading the card doesn't count
        // against the score. Mode 0 is the one that has questions.
        void Start()
        {
            close();
            screen.startgame(0);
        }
    }

    Node Result()
    {
        var ribbon = Kit.Ribbon(Theme.Gold, 460, out var heading);
        heading.Text = "Ten coins!";
        // The two score labels are created empty here; gameOver fills them when the tenth coin is
        // won.
        return Kit.Scrim(Kit.Card(640, 440,
            ribbon.At(0, 212),
            Kit.Picture(LessonGameKit.Art("tens/art/pot-full"), 220, 200).At(-184, 36),
            Kit.Tile(Theme.Blue, 350, 84, screen.alltime_text = Kit.Text("", Theme.KeySize).Sized(330, 50)).At(116, 86),
            Kit.Tile(Theme.Gold, 350, 84, screen.score_text = Kit.Text("", Theme.KeySize).Sized(330, 50)).At(116, -12),
            Kit.Body("The quicker you are, the higher your score.").Inked(Theme.SoftInk).Sized(580, 28).At(0, -88),
            Kit.Row(16,
                Kit.Secondary("Leave", tenPlus_con.backHome, Icons.Leave).Sized(220, 72),
                Kit.Primary("Play again", tenPlus_con.restartGame, Icons.Again).Lettered(28).Sized(260, 72).OnKey(Key.Enter)).At(0, -156))
            .At(0, -30).EasingIn()).Set(scrim => scrim.Color = Theme.Scrim.Faded(0.7f)).WhenShown(_ =>
        {
            // Hangs on the showing of the panel, so the component only has to make it active.
            Sounds.Win.Play();
            LessonGameKit.Celebrate();
        });
    }
}
