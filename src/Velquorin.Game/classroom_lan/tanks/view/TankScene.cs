/*
 * Lays out the tank game as a tree of nodes and wires it to one UIManager and the NetworkTest that
 * it holds. Build hands those two the controls, the world and the hint that it makes; after that
 * the buttons call back by id through OnButtonClicked, and the EachTick handlers carry the game's
 * state to the bar, the seats and the lobby's tiles. Arguments are evaluated from left to right,
 * so the world and its camera are in place before the bar, the seats and the lobby are built.
 */
using static Velquorin.Game.ConstForUI;

namespace Velquorin.Game;

/// <summary>The tank game: the meadow, the players and the keys around it, and the lobby in front between rounds.</summary>
[Scene(SceneIndex.Tanks, "27tanks")]
sealed class TankScene : Scene
{
    const int Butterflies = 3;

    /// <summary>The canvas units that one of a butterfly's takes.</summary>
    const float ButterflyZoom = 10;
    const float SeatWidth = 296;

    readonly UIManager screen = new(LanSetup.Tanks) { tankGame = new NetworkTest() };

    NetworkTest Game => screen.tankGame;

    protected override Node Build() => Kit.Page(Game.World = World(), screen,
        new Node("GameManager").RunBy(Game, new InputManager()),
        TopBar(),
        Kit.Row(16, Enumerable.Range(0, NetworkTest.maxPlayers).Select(Seat)).At(0, -312),
        screen.lobby = Lobby().EasingIn().At(0, -4),
        HintView.Build(out Game.hint, caption: "OK"));

    Picture World()
    {
        var rocks = Arena.Rocks.Select(rock => new Picture(Arts.Get("classroom_lan/art/rock")) { Position = Arena.Project(rock) });
        // The places run -1, 0, 1, so the butterflies start at (-45, -22), (0, 22) and (45, -22),
        // which the group's zoom stretches to 450 and 220. Each picture is shrunk by the same zoom
        // and so keeps its own size. The range starts at a fixed -1, so another count would sit
        // off centre.
        var butterflies = Enumerable.Range(-1, Butterflies).Select(place =>
            Kit.Group(new Picture(Arts.Get("classroom_lan/art/butterfly")).Scaled(1 / ButterflyZoom))
                .At(place * 45, 22 - 44 * Math.Abs(place)).RunBy(new ManMover()));
        return new Picture(Arts.Get("classroom_lan/art/meadow")).With(rocks).With(Kit.Group(butterflies).Scaled(ButterflyZoom))
            .RunBy(Game.camera = new ArenaCamera());
    }

    Box TopBar()
    {
        var bar = Kit.TopBar(backMain.backMainSence, out var title, out var subtitle,
            KeyHelp("Drive", "W", "S"), KeyHelp("Turn", "A", "D"), KeyHelp("Hold, and let go to fire", "J"));
        title.Text = "Tank Game";
        subtitle.Width = 460;
        // The cast throws unless the top bar keeps its subtitle directly inside a Stack.
        subtitle.Parent!.Set(column => ((Stack)column).Left().X = -532);
        return bar.EachTick(_ => subtitle.Text = Game.onguiMsg == NetworkTest.NoReport ? "The last tank left wins" : Game.onguiMsg);
    }

    static Stack KeyHelp(string action, params string[] keys) => Kit.Row(6,
    [
        .. keys.Select(key => Kit.Patch(Colors.White, 38, 38, 9).With(Kit.Strong(key))
            .Set(cap => (cap.BorderColor, cap.ShadowColor, cap.ShadowDrop) = (Theme.White.Lip, Theme.White.Lip, 3))),
        Kit.Caption(action),
        new Node().Sized(6, 1),
    ]);

    Box Seat(int playerId)
    {
        // Each seat adds one label, so the seats must be built in id order for a label's index to
        // follow the player's id. The label spans -76 to 136, clear of the badge, which ends at
        // -92.
        var status = Kit.Text("", 18, Chalk.White).Left().Sized(SeatWidth - 84, 48).At(30, 0);
        screen.playerStatusText.Add(status);
        // The background follows the label's colour: a status that turns red gets paper behind it
        // on the next tick, and slate again when it changes back.
        return Kit.Patch(Chalk.Slate, SeatWidth, 60, 30).With(
                Kit.Patch(NetworkTest.materials[playerId].Color, 52, 52, 26).With(TankView.Driver(playerId, 42)).At(30 - SeatWidth / 2, 0),
                status)
            .Set(seat => (seat.BorderColor, seat.BorderWidth) = (Colors.White, 2))
            .EachTick(seat => seat.Color = status.Color == Chalk.Red ? Theme.Paper : Chalk.Slate);
    }

    Box Lobby() => Kit.Card(720, 470,
        Blackboard.Plain(672, 150,
            TankView.Parked(0).Turned(-24).At(-256, -6),
            TankView.Parked(1).Turned(24).At(256, -6),
            screen.questionDisplayText = Kit.Title().Sized(380, 110)).At(0, 136),
        Roles().At(0, -48),
        JoinForm.Leave(screen, 200).At(0, -186));

    /// <summary>Hosting and joining side by side, until one of them is chosen.</summary>
    Stack Roles()
    {
        var address = Kit.Strong().Sized(290, 56);
        var host = screen.createServerButton = Kit.Button(Theme.Blue, "Host a game", Press(HOST_BUTTON), Icons.Flag).Named("HostButton");
        // Start lies on the same spot as Host, so the two would cover each other if both were
        // active.
        var start = screen.startButtonForServer = Kit.Button(Theme.Gold, "Start", Press(START_BUTTON), Icons.Play).Named("StartButton");
        var hosting = Kit.Tile(Theme.Blue, 328, 188,
            Kit.Caption("On this computer").At(0, 70),
            address.At(0, 18).RunBy(new ipget { IP_infoText = address }),
            host.Sized(288, Theme.ControlHeight).At(0, -50),
            start.Sized(288, Theme.ControlHeight).At(0, -50));
        // Join is laid over the line about the next round, which comes into view when the button
        // is hidden.
        var joining = Kit.Tile(Theme.Jade, 328, 188,
            Kit.Caption("The host's IP address").At(0, 70),
            JoinForm.Address(screen, 288).At(0, 18),
            Kit.Strong("The host starts the next round").Sized(270, 30).At(0, -50),
            JoinForm.Join(screen, 288).At(0, -50));
        // The hosting tile stays while either of its buttons is active; the joining tile goes once
        // this device is the server.
        return Kit.Row(16, hosting, joining)
            .EachTick(_ => (hosting.Active, joining.Active) = (host.Active || start.Active, !NetworkTest.isServer));
    }

    Action Press(int id) => () => screen.OnButtonClicked(id);
}
