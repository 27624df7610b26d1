/*
 * Runs the tank lobby through hosting, joining, a round and its end. Host sets the server flag and
 * raises CreateHost; the network events then reach OnPlayerJoined, OnStartNewRound, OnPlayerKilled
 * and OnEndRound. These share tankGame's player list and the lobby node, whose Active state also
 * tells whether a round is running. LockForm keeps the form shut until the game is left and
 * ReturnToLobby restores the host button.
 */
namespace Velquorin.Game;

// The tank game's lobby and its list of players.
sealed partial class UIManager
{
    const string LobbyPrompt = "Host a game, or join one";
    const string Connected = "Connected";

    public NetworkTest tankGame = null!;
    public Node lobby = null!;

    void Host()
    {
        NetworkTest.isServer = true;
        EventManager.ExecuteEvent(LanEvent.CreateHost);
        // Read again because a handler of CreateHost can clear the flag; the form then stays open
        // for another try.
        if (!NetworkTest.isServer)
            return;
        LockForm();
        joinButtonForClient?.Active = false;
        // Shown but not usable until SetTankStatus finds a connection.
        Offer(startButtonForServer, usable: false);
    }

    /// <summary>The game counts from the host, player 0, and the rows from 1.</summary>
    void SetTankStatus(int playerId, string text, Color color)
    {
        SetPlayerStatusText(text, playerId + 1, color, prefix: true);
        startButtonForServer?.Interactable = NetworkTest.connectionCount > 0;
    }

    void OnPlayerJoined(int count)
    {
        for (var playerId = 0; playerId < NetworkTest.maxPlayers; playerId++)
        {
            // A free place is shown as waiting. In the lobby the local player is green and the
            // others white; during a round, a player for whom IsPlayerId is false keeps the text
            // already in the row.
            if (!tankGame.Players.Contains(playerId))
                SetTankStatus(playerId, Waiting, Chalk.White);
            else if (lobby.Active || tankGame.IsPlayerId(playerId))
                SetTankStatus(playerId, Connected, playerId == tankGame.myLocalPlayerId || !lobby.Active ? Chalk.Green : Chalk.White);
        }
        LockForm();
        var prompt = !IsServer ? "Waiting for the host to start" : count == 0 ? "Waiting for players" : "Ready to start";
        UpdateQuestionDisplay(prompt, Chalk.White);
    }

    void OnStartNewRound(int count)
    {
        lobby.Active = false;
        // Blanks the rows first, so those without a player in this round do not keep their lobby
        // text.
        SetPlayerStatusTexts("No Connected", ConstForUI.PLAYER_COUNT, Chalk.White, prefix: false);
        foreach (var playerId in tankGame.Players)
            SetTankStatus(playerId, Connected, Chalk.Green);
        Sounds.Go.Play();
    }

    void OnPlayerKilled(int playerId) => SetTankStatus(playerId, "大破", Chalk.Red);

    void OnEndRound()
    {
        lobby.Active = true;
        startButtonForServer?.Active = IsServer;
        joinButtonForClient?.Active = false;
        LockForm();

        var winner = tankGame.GetWinner();
        var won = winner == tankGame.myLocalPlayerId;
        // The local win is tested first, and a negative id means nobody won. Winner 2 on another
        // player's screen gives "Student2 wins!".
        UpdateQuestionDisplay(won ? "You win!" : winner < 0 ? "The round is over" : $"Student{winner} wins!", Chalk.Yellow);
        (won ? Sounds.Win : Sounds.Notice).Play();
        if (won)
            Particles.Burst(lobby, Vector2.Zero, Effects.Confetti);
    }

    void ReturnToLobby()
    {
        lobby.Active = true;
        startButtonForServer?.Active = false;
        Offer(createServerButton);
        UpdateQuestionDisplay(LobbyPrompt, Chalk.White);
    }
}
