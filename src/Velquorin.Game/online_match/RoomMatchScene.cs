/*
 * Builds the node tree of the online rooms around one WSMgr, through which the separately built
 * views reach each other. Assemble hands that client to the view builders and stores several of
 * the results on it, and the link button and the console then work from those stored parts. Build
 * supplies a fresh client, while a caller of Assemble brings its own.
 */
namespace Velquorin.Game;

/// <summary>The online rooms: the lobby, a screen for each role, and the panels that lie over them.</summary>
[Scene(SceneIndex.RoomMatch, "23roomMatch")]
sealed class RoomMatchScene : Scene
{
    protected override Node Build() => Assemble(new WSMgr());

    public static Node Assemble(WSMgr client)
    {
        // The order matters: this call sets client.bigCon, and the page below reads nameText,
        // accountField and teaCon from the client while its arguments are evaluated, so the views
        // are built into locals first.
        var bigView = BigScreenView.Build(client);
        var screens = Kit.Group(
            client.IdselectPanel = AccountView.Build(client),
            client.Main = LobbyView.Build(client),
            PlayerView.Build(client),
            MasterView.Build(client));
        return Kit.Page(Backdrops.PaleGarden, client,
            new Node("lanchange").RunBy(new lanchange { FonrtText = [client.nameText, client.accountField.Shown] }),
            screens,
            LinkButton(client),
            bigView,
            client.GameManSet = MatchSettingsView.Build(client),
            PresetsView.Build(client, client.teaCon.ParDropCon.matchSaveCon),
            MatchEndView.Build(client),
            client.NetMessaage = Console(client),
            HintView.Build(out client.hintcon2, caption: "OK"),
            HintView.Build(out client.hintcon, client.PressHintButton).Set(_ => client.hintcon.BackButton!.OnKey(Key.Enter, Key.Escape)));
    }

    /// <summary>Shows the state of the link, and opens the console; not for a player, who could read the questions there.</summary>
    static Button LinkButton(WSMgr client)
    {
        var lamp = Kit.Patch(Theme.Line, 16, 16, 8).At(-60, 0);
        var caption = Kit.Caption("Connection").Regular().Left().Sized(116, 18);
        client.NetConNes = Kit.Text("", 18).Left().Sized(116, 22).At(16, -9);
        return Kit.Button(Theme.White.Solid, RoomKit.LinkButtonWidth, Theme.ControlHeight, OpenConsole, lamp, caption, client.NetConNes)
            .EachTick(button =>
            {
                // With no state text the caption sits in the middle; otherwise it moves up 12 to
                // leave room for the text at -9.
                caption.At(16, client.NetConNes.Text == "" ? 0 : 12);
                lamp.Color = client.NetConNes.Text == "" ? Theme.Line : client.ReConnecting ? Theme.Vermilion.Color : Theme.Jade.Color;
                button.At(client.teaCon.Node.Active ? 532 : 520, client.teaCon.Node.Active ? 320 : 308);
            });

        void OpenConsole()
        {
            // While the player's screen is active a press does nothing, which keeps the console
            // shut.
            if (!client.StuCon.Node.Active)
                client.setNetMessage();
        }
    }

    static Node Console(WSMgr client) => Kit.Dialog("Connection", 1000, 440, client.setNetMessage,
        Blackboard.Plain(936, 240,
            client.console = RoomKit.Chalk(Theme.CaptionSize).Regular().Left().Top().Sized(880, 196)
                .Set(lines => lines.BreaksAfter = ",#")).At(0, 4),
        client.verText = Kit.Caption().Left().At(-460, -166),
        Kit.Secondary("Look the room up", client.netGetMes, Icons.Info).At(336, -166));
}
