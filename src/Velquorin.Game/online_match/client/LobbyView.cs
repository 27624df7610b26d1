/*
 * Builds the lobby from two panels and stores in the client the nodes that its other code shows
 * and hides. SetMachMode swaps the two rule sheets on the left when the match type changes. On the
 * right, the Active flags of teaPanel, namePanel and bigPanelButton decide what shows, and
 * Entrance derives the rest from them on each tick. Build must run before the client touches these
 * fields.
 */
namespace Velquorin.Game;

/// <summary>The lobby: how the match is played on the left, and the way into a room on the right.</summary>
static class LobbyView
{
    const float FormWidth = 400;

    public static Node Build(WSMgr client) => Kit.Group(
        Kit.TopBar(WSMgr.GoBack, "Online Competition", "Play live with your class",
            Kit.Stat(Theme.Jade, new Icon(Icons.Person, Theme.Jade.Color), "Playing as", out client.nameText, 280),
            RoomKit.LinkButtonGap()),
        Kit.Panel(700, 580,
            RoomKit.Bunting(660).At(0, 236),
            client.tipWText = Rules(WSMgr.Knockout, "Knockout in pairs",
                (Icons.People, "Each round you are paired with an opponent."),
                (Icons.Bolt, "Answer right and fast to score more."),
                (Icons.Trophy, "The higher score goes on, until the final.")),
            client.tipTopText = Rules(WSMgr.Together, "Everybody together",
                (Icons.People, "Up to 40 players answer the same questions."),
                (Icons.Bolt, "Answer right and fast to score more."),
                (Icons.Trophy, "One round decides the ranking."))).At(-266, -40),
        Kit.Panel(512, 580, Entrance(client)).At(360, -40));

    /// <summary>
    /// Both sheets lie at the same spot in the panel, so one of them has to be inactive. The scale
    /// of -1 on x mirrors the left warrior.
    /// </summary>
    static Node Rules(int mode, string title, params (Symbol Icon, string Text)[] rules) => Kit.Group(
        Puppets.Warrior("baihu1").Sized(190, 190).Scaled(-1, 1).At(-210, 76),
        RoomKit.Emblem(mode, 200).At(0, 84),
        Puppets.Warrior("qinglong1").Sized(190, 190).At(210, 76),
        Kit.Text(title, Theme.KeySize).At(0, -52),
        Kit.Column(8, rules.Select(rule => Kit.Tile(Theme.White, 620, 52,
            new Icon(rule.Icon, Theme.Amber, 28).At(-276, 0),
            Kit.Body(rule.Text).Left().Sized(540, 44).At(24, 0)))).At(0, -176));

    static Node Entrance(WSMgr client)
    {
        var waiting = Kit.Column(16, Kit.Spinner(), Kit.Heading(Notices.Connecting));
        var numberEntry = Kit.Column(16,
            Kit.Text("Join a room", Theme.KeySize).Sized(FormWidth, 44),
            Kit.Body("Type the five digits on your teacher's screen.").Sized(FormWidth + 40, 28),
            client.msgRoomIdText = new TextField(Theme.Skin, "Room number", Theme.TitleSize)
            {
                MaxLength = WSMgr.RoomNumberLength + 1,
                Changed = client.InputRoomid,
            }.Sized(FormWidth, 84));
        client.teaPanel = Hosting(client);
        client.namePanel = Kit.Column(4,
            Kit.Primary("Join", client.JoinRoomNew, Icons.Next).Lettered(28).Sized(FormWidth, 68).OnKey(Key.Enter));
        client.bigPanelButton = Kit.Button(Theme.Blue, "Join as the big screen", client.JoinRoomNewBig, Icons.Screen)
            .Sized(FormWidth, 60).OnKey(Key.Enter);
        var mascot = Puppets.Mascot(190, MascotAct.Wave);

        return Kit.Column(16, waiting, mascot, client.teaPanel, numberEntry, client.namePanel, client.bigPanelButton).EachTick(_ =>
        {
            // The order of these lines matters: the mascot's line reads the flags that waiting and
            // numberEntry have just been given.
            waiting.Active = !client.teaPanel.Active && !client.namePanel.Active;
            numberEntry.Active = client.namePanel.Active || client.bigPanelButton.Active;
            // With namePanel alone active, the mascot shows at 210. Once teaPanel is active as
            // well, the hosting form and the number entry fill the column, so the mascot makes
            // way.
            mascot.Active = !waiting.Active && !(client.teaPanel.Active && numberEntry.Active);
            mascot.Size = new Vector2(client.teaPanel.Active || client.bigPanelButton.Active ? 140 : 210);
        });
    }

    /// <summary>
    /// The summary is rewritten on each tick, so it follows both the drop-down here and the
    /// settings dialog. In knockout mode it reads FinalSize, which indexes minCounts, so MinCounts
    /// must have run first. A capacity of 20, for instance, halves to 10 and then to the odd 5,
    /// which leaves 10 as the only final.
    /// </summary>
    static Node Hosting(WSMgr client) => Kit.Column(12,
        Kit.Text("Host a room", Theme.KeySize).Sized(FormWidth, 40),
        client.MatchTypeDrop = Kit.Dropdown(FormWidth, client.DropSetMatchMode, MatchSettingsView.Modes),
        Kit.Body().Sized(FormWidth, 28).EachTick(summary => summary.Text = WSMgr.BattleMode == WSMgr.Together
            ? $"Up to {WSMgr.LargestRoom} players · one round"
            : $"{client.Capacity} players · a final of {client.FinalSize}"),
        Kit.Secondary("Match settings", () => client.OpenStarSet(true), Icons.Settings).Sized(FormWidth, Theme.ControlHeight),
        Kit.Primary("Create a room", client.CreatRoomNew, Icons.Plus).Lettered(28).Sized(FormWidth, 68));
}
