/*
 * Builds the hidden page from which the master runs a competition, and wires it to a new
 * worldmatchTea that becomes the client's teaCon. Build and its helpers assign the labels, boards
 * and buttons to that component's fields, so its code can use them only after the build. Button
 * presses go to the component or the client, which write their results back into the same labels.
 */
namespace Velquorin.Game;

/// <summary>The master's screen: the board, the current question and the main button on the left, the log on the right.</summary>
static class MasterView
{
    /// <summary>
    /// The X values are centres: the board spans -624 to 288 and the side column 300 to 624, with a
    /// gap of 12. A changed width needs its X changed too.
    /// </summary>
    const float BoardWidth = 912;
    const float BoardX = -168;
    const float SideWidth = 324;
    const float SideX = 462;

    public static Node Build(WSMgr client)
    {
        // The big screen's component is read here, so client.bigCon has to be set before this
        // runs.
        var screen = client.teaCon = new worldmatchTea
        {
            matchcon = client,
            BigCon = client.bigCon,
            orGroup = () => new matchBattelGroup(seats: 2, showsTimes: true),
        };
        return Kit.Page(Backdrops.Page, screen,
            Kit.HeaderBar(Theme.Jade, WSMgr.GoBack, "", out screen.RoomIdText,
                screen.StuCountText = Kit.Heading().Inked(Colors.White).Right().Sized(320, 32),
                RoomKit.LinkButtonGap()).Set(_ => screen.RoomIdText.FontSize = Theme.TitleSize),
            Blackboard.Plain(BoardWidth, 440, screen.GroupTran = Board(), screen.GroupTran2 = Board()).At(BoardX, 48),
            QuestionStrip(screen).At(BoardX, -220),
            Controls(screen).At(BoardX, -304),
            Log(screen).At(SideX, 30),
            Kit.Column(8,
                Kit.Secondary("Round questions", screen.OpenReSelfQue, Icons.Pencil).Sized(SideWidth, Theme.ControlHeight),
                screen.OutRoomButton = Kit.Secondary("Leave the room", client.EndButtonOutGame, Icons.Leave)
                    .Sized(SideWidth, Theme.ControlHeight))
                .At(SideX, -284),
            screen.quesDataSetObj = RoundSettingsView.Build(screen)).Hidden();
    }

    /// <summary>
    /// The largest cell's width of 880 equals BoardWidth - 32 and has to follow it.
    /// </summary>
    static Tiling Board() => new Tiling(perColumn: 5, largestCell: new Vector2(880, 170), gap: 5).Sized(BoardWidth - 32, 408);

    static Node QuestionStrip(worldmatchTea screen)
    {
        var placeholder = Kit.Caption("Each question and its answer will show here.").Regular().Left().At(-396, 0);
        // The question's box, 476 wide around -158, starts at -396 like the placeholder, which
        // gives way once there is text. It ends at 80, just short of the buttons, which start at
        // 90.
        return Kit.Tile(Theme.Blue, BoardWidth, 68,
            new Icon(Icons.Abacus, Theme.Blue.Color, 28).At(-426, 0),
            placeholder,
            screen.quemessage = Kit.Heading().Left().Sized(476, 60).At(-158, 0).Set(line => line.BreaksAfter = "+"),
            screen.bigAppbutton = Kit.Row(8,
                Kit.Secondary("Show answer", screen.OpenBigAns, Icons.Eye).Lettered(18).Sized(186, 52),
                Kit.Secondary("Flash again", screen.OpenReApp, Icons.Again).Lettered(18).Sized(164, 52)).Right().At(448, 0))
            .EachTick(_ => placeholder.Active = screen.quemessage.Text == "");
    }

    static Node Controls(worldmatchTea screen)
    {
        var main = Kit.Primary("", screen.MatchConbutton, Icons.Play).Lettered(26).Sized(400, 64).At(248, 0).OnKey(Key.Space);
        // The match code relabels the button through this caption: after the first round,
        // OneRoundEnd makes it "2nd Round,Ready".
        screen.buttonText = main.Caption;
        return Kit.Panel(BoardWidth, 80,
            Puppets.Mascot(76).At(-412, 2),
            screen.timeText = Kit.Heading().Left().Sized(400, 60).At(-164, 0),
            main);
    }

    /// <summary>
    /// The text box runs from 176 down to -228, which keeps 10 clear of the rule and of the panel's
    /// lower edge.
    /// </summary>
    static Node Log(worldmatchTea screen) => Kit.Panel(SideWidth, 476,
        new Icon(Icons.List, Theme.Jade.Color, 22).At(-134, 210),
        Kit.Strong("What has happened").Left().At(-112, 210),
        Kit.Rule(SideWidth - 32).At(0, 186),
        screen.MoveMesText = Kit.Caption().Regular().Inked(Theme.Ink).Left().Top().Sized(SideWidth - 32, 404).At(0, -26));
}
