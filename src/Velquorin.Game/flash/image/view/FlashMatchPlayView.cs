/*
 * Builds the frame around the slate and fills the screen's fields with the labels, buttons and
 * boards that change during a game. Bar, Board and Foot each make one part, and Build joins them
 * with the mascot and the question asked before leaving. The round discs, the mascot and the
 * advice line read the game's state again each tick, so nothing has to tell them of a change.
 */
namespace Velquorin.Game;

/// <summary>What stands around the slate in a competition game: the round and its clock, both boards and the stop button.</summary>
static class FlashMatchPlayView
{
    /// <summary>
    /// A board's six lines take 242 and the five gaps of 4 another 20, so 262 of the 288 is used.
    /// </summary>
    const float BoardHeight = 288;
    const float InnerWidth = ImageLook.SideWidth - 24;

    public static Node Build(heartGameCon screen)
    {
        // The lambda in the next call captures giveUp before the out parameter has filled it, so
        // the variable needs a first value. By the time the button can be pressed, the panel is
        // there.
        HintPanel giveUp = null!;
        var question = SubmitView.Build(out giveUp, heartGameCon.ReStartGame, () => giveUp.ClosePanel());
        giveUp.BackButton!.OnKey();
        var mascot = Puppets.Mascot(230).At(-ImageLook.SideX, -200).Cheering(screen, MascotAct.Cheer);
        // The opponent's board starts 16 below the player's, in the same column as the mascot, so
        // the mascot shows only while that board is off.
        return Kit.Group(
                Bar(screen, () => giveUp.OpenHintText("Leave the competition? Your score will be 0, and you cannot play it again.", true)),
                mascot,
                Board(Theme.Jade, Puppets.Portrait(studentData.loadPetName(), 44), out screen.PlayerBroad)
                    .At(-ImageLook.SideX, Kit.ContentTop - BoardHeight / 2),
                Board(Theme.Vermilion, Kit.Picture(Arts.Get("look/art/enemy/enemy02"), 52), out screen.BattleBroad)
                    .At(-ImageLook.SideX, Kit.ContentTop - 16 - 1.5f * BoardHeight),
                Foot(screen),
                question)
            .EachTick(_ => mascot.Active = !screen.BattleBroad.Node.Active);
    }

    /// <summary>
    /// FmMatch is read once, as the bar is built. In an official game a Leave button lies at the
    /// place of the back button and asks first, where the back button calls ReStartGame at once.
    /// The bonus is refreshed when its stat is shown, not each tick.
    /// </summary>
    static Box Bar(heartGameCon screen, Action askToLeave) => Kit.TopPanel(
        screen.returnButton = Kit.Back(heartGameCon.ReStartGame).At(-576, 0),
        heartGameCon.FmMatch ? Kit.IconButton(Icons.Leave, "Leave", askToLeave).At(-576, 0).OnKey(Key.Escape) : null,
        screen.roundMesText = Kit.Heading().Left().Sized(320, 40).At(-372, 0),
        Kit.Row(8, Enumerable.Range(0, FlashRoundRecord.RoundsOfAGame).Select(round => RoundMark(screen, round))),
        Kit.Row(12,
            Kit.Stat(Theme.Gold, new Picture(ImageLook.Art("rocket")), "Bonus", out var bonus, 140)
                .WhenShown(_ => bonus.Text = "+" + heartGameCon.RocketBonus(heartGameCon.RocketsLevel)),
            ClockView.Build(out screen.MatchTimeCon)).Right().At(604, 0));

    /// <summary>A numbered disc that is blue while its round runs, and green once it is played.</summary>
    static Box RoundMark(heartGameCon screen, int round)
    {
        var number = Kit.Strong($"{round + 1}");
        return Kit.Patch(Theme.Track, 44, 44, 22).With(number).EachTick(disc =>
        {
            // With NowRound at 2 and no rest, discs 1 and 2 are green, disc 3 is blue and the
            // later ones take the plain Track colour. During a rest disc 3 is plain too.
            var tone = round < screen.NowRound ? Theme.Jade : round == screen.NowRound && !screen.rest ? Theme.Blue : null;
            (disc.Color, number.Color) = (tone?.Color ?? Theme.Track, tone?.Ink ?? Theme.SoftInk);
        });
    }

    static Box Board(Tone tone, Node face, out FmScoresBroad board)
    {
        board = new FmScoresBroad();
        return Kit.Panel(ImageLook.SideWidth, BoardHeight, Kit.Column(4,
            Kit.Row(8, face.Sized(48, 48), board.NameText = Kit.Strong().Inked(tone.Color).Left().Sized(InnerWidth - 56, 48)),
            Kit.Tile(tone, InnerWidth, 52, board.ScoreText = Kit.Text("", 28).Sized(InnerWidth - 16, 44)),
            Line(Icons.List, Theme.Blue.Color, board.AnsesText = Detail(30)),
            Line(Icons.Tick, Theme.Jade.Color, board.rightText = Detail(30)),
            Line(Icons.Trophy, Theme.Gold.Lip, board.MaxKouText = Detail(52)),
            Line(Icons.Flag, Theme.Plum.Color, board.maxRewardText = Detail(30)))).RunBy(board);

        static Label Detail(float height) => Kit.Text("", 17).Left().Sized(InnerWidth - 28, height);

        static Stack Line(Symbol icon, Color color, Label text) => Kit.Row(6, new Icon(icon, color, 22), text);
    }

    /// <summary>The big button lies over a line that says what to do while there is nothing to press.</summary>
    static Box Foot(heartGameCon screen)
    {
        var advice = Kit.Heading().Inked(Theme.SoftInk).Sized(ImageLook.SlateWidth - 48, 80);
        screen.AnsButton = Kit.Button(Theme.Gold, "", screen.startAnsQUE).Lettered(Theme.TitleSize).Sized(ImageLook.SlateWidth - 28, 104)
            .OnKey(Key.Space).Set(button => button.TabStop = false);
        // The first matching case wins: an active button blanks the advice beneath it, and an
        // answer being typed comes before the message that time is up.
        return Kit.Panel(ImageLook.SlateWidth, 132, advice, screen.AnsButton).At(0, ImageLook.FootY)
            .EachTick(_ => advice.Text = screen switch
            {
                { AnsButton.Active: true } => "",
                { ansewerIng: true } => "Type the sum of the numbers that you saw.",
                { rest: true } or { AllRoundsPlayed: true } => "Time is up!",
                _ => "Get ready! Press the space bar to stop and answer.",
            });
    }
}
