/*
 * Plays the tank scene in both roles: as host with bare clients, set up by Host and StartRound,
 * and as client of a bare host, set up by JoinBareHost. The tests press keys or send messages and
 * then look at tanks, shells, board and replies. The host's own player is 0 and the clients count
 * from 1. A refused message leaves no trace, so a harmless one is sent after it, whose effect
 * shows that the earlier ones have been handled.
 */
using static Velquorin.Game.NetCommandType;

namespace Velquorin.Game.Tests;

public class TankTests : LanTest
{
    readonly NetworkTest game;

    public TankTests() => game = Open<NetworkTest>(SceneIndex.Tanks);

    IEnumerable<int> TankIds => game.Tanks.Select(tank => tank.objectId);

    [Fact]
    public void ALeaversIdStaysFreeAndEveryRoundWaitsForAllWhoRemain()
    {
        var clients = Host(clients: 3);
        StartRound(clients);
        clients[0].Host.Dispose();
        Assert.Equal(1, clients[2].Expect(PlayerLeaveGame).Int());
        Assert.Equal([0, 2, 3], TankIds);

        Screen.OnButtonClicked(ConstForUI.START_BUTTON);
        clients[1].Send(ReadyForNewRound);
        // Player 3 has not reported ready, so no tank may appear although player 2 is waiting.
        Settle(clients[1], playerId: 2);
        Assert.Empty(TankIds);

        clients[2].Send(ReadyForNewRound);
        Until(() => TankIds.SequenceEqual([0, 2, 3]));
        clients[2].Send(KeyUp, J_BUTTON);
        var shell = SpawnInfo.Read(clients[2].Expect(SpawnObject), withSpeed: true);
        // Tank ids are the player numbers 0 to 3, so the first shell gets 4, even with 1 unused.
        Assert.Equal((4, 3, "Shell"), (shell.objId, shell.playerId, shell.prefabName));
    }

    [Fact]
    public void TheHostObeysNoHostMessageAndNoFourthClient()
    {
        var clients = Host(clients: 3);
        var fourth = Guest();
        Assert.False(fourth.Next<DatagramEvent.Disconnected>().Lost);
        StartRound(clients);

        fourth.Send(KeyUp, J_BUTTON);
        var rogue = clients[0];
        // Obeyed, the first five would kill, destroy, restart, renumber the host or spawn a shell.
        // The last three misuse the input: they steer the host's tank, give a NaN axis and leave
        // out the key.
        rogue.Send(PlayerKilled, 0);
        rogue.Send(DestroyObject, 2);
        rogue.Send(PrepareForNewRound);
        rogue.Send(AssignPlayerId, 2);
        rogue.Send(SpawnObject, 9, 1, "Shell", Vector3.One, Quaternion.Identity, 1f);
        rogue.Send(InputAxis, 0, Vector2.One);
        rogue.Send(InputAxis, 1, new Vector2(float.NaN));
        rogue.Send(KeyDown);
        Settle(rogue, playerId: 1);

        Assert.Equal(Arena.spawnPos.Select(spawn => spawn.Position), game.Tanks.Select(tank => tank.position));
        Assert.Equal((0, 3), (game.myLocalPlayerId, NetworkTest.connectionCount));
        Assert.Null(Scenes.Find<NetBullet>());
    }

    [Fact]
    public void AShellWithoutForceHurtsItsOwnTankAndTheFourthHitEndsTheRound()
    {
        var client = Host(clients: 1)[0];
        StartRound(client);
        // The key is struck, not held, so the shell has no charge. A hit takes 30: after 70, 40
        // and 10 the fourth kills.
        foreach (var health in (int[])[70, 40, 10])
        {
            Press(Key.J);
            Loop.Advance(1);
            Assert.Equal(new HitInfo(0, health, 0), HitInfo.Read(client.Expect(PlayerBeHit)));
        }
        Press(Key.J);
        Loop.Advance(1);
        Assert.Equal(0, client.Expect(PlayerKilled).Int());
        client.Expect(EndRound);
        Assert.Equal(("Student1 wins!", "Student0：大破"), (Board, Row(1)));
    }

    [Fact]
    public void ATankDrivesTurnsAndStopsAtTheFenceAndItsChargeWraps()
    {
        StartRound(Host(clients: 1));
        var tank = game.Tanks.First();
        Hold(Key.J, 1);
        Assert.Equal(20, Scenes.Find<NetBullet>()!.velocity.Length(), tolerance: 0.5);

        Hold(Key.W, 1);
        Loop.Advance(1);
        Assert.Equal(-8.4, tank.position.X, tolerance: 0.2);
        Hold(Key.D, 2);
        Hold(Key.W, 10);
        // The tank's centre is held one radius inside the fence, and exactly there, so no
        // tolerance is needed.
        Assert.Equal(NetCube.Radius - Arena.HalfWidth, tank.position.X);
    }

    /// <summary>
    /// A tank's object id must equal its player number and be in range, and a shell's must not be
    /// one of a tank's. Other names are refused, and so is a speed that is not a number.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "pet/baihu1", 0f, false)]
    [InlineData(2, 1, "Tank", 0f, false)]
    [InlineData(7, 7, "Tank", 0f, false)]
    [InlineData(1, 1, "Shell", 0f, false)]
    [InlineData(5, 1, "Shell", float.NaN, false)]
    [InlineData(5, 1, "Shell", 20f, true)]
    [InlineData(1, 1, "Tank", 0f, true)]
    public void AClientCreatesOnlyTanksAndShellsWithFittingIds(int objId, int playerId, string name, float speed, bool created)
    {
        var host = JoinBareHost();
        host.Send(SpawnObject, objId, playerId, name, Vector3.Zero, Quaternion.Identity, speed);
        host.Send(PlayerBeHit, 1, 70, 99);
        host.Send(PlayerKilled, -4);
        // Sent last, so once the new number has arrived, the spawn and the messages with odd
        // players have been handled.
        host.Send(AssignPlayerId, 2);
        Until(() => game.myLocalPlayerId == 2);
        Assert.Equal(created, Scenes.Find<NetObject>() is not null);
    }

    [Fact]
    public void LeavingTheSceneExplodesNothingAndClosesThePort()
    {
        var host = JoinBareHost();
        // Tank and shell must exist, or there would be nothing that could explode on leaving.
        host.Send(SpawnNewPlayer, 1, 1, "Tank", Vector3.Zero, Quaternion.Identity);
        host.Send(SpawnObject, 4, 1, "Shell", Vector3.One, Quaternion.Identity, 20f);
        Until(() => Scenes.Find<NetBullet>() is not null);
        Loop.Tick();

        var heard = new List<Clip>();
        Audio.Started += heard.Add;
        backMain.backMainSence();
        Loop.Tick();
        Audio.Started -= heard.Add;
        Assert.Equal(SceneIndex.Loading, Scenes.Index);
        Assert.DoesNotContain(heard, clip => clip == Sounds.Thud || clip.Name.StartsWith("tank", StringComparison.Ordinal));
        Assert.False(host.Next<DatagramEvent.Disconnected>().Lost);
    }

    static void Hold(Key key, double seconds)
    {
        Input.Post(new InputEvent.KeyDown(key));
        Loop.Advance(seconds);
        Input.Post(new InputEvent.KeyUp(key));
        // The release is only posted above; it takes a tick for the game to act on it.
        Loop.Tick();
    }

    /// <summary>Waits until the host has handled all that a client has sent.</summary>
    static void Settle(Peer client, int playerId)
    {
        client.Send(InputAxis, playerId, Vector2.Zero);
        // Takes the first input that the host passes on, so a refused one that slipped through
        // earlier would fail the comparison.
        var echo = client.Expect(InputAxis);
        Assert.Equal((playerId, Vector2.Zero), (echo.Int(), echo.Vector2(reach: 1)));
    }

    List<Peer> Host(int clients)
    {
        Screen.OnButtonClicked(ConstForUI.HOST_BUTTON);
        // Clients join one by one, so the one at index 0 is player 1.
        return [.. Enumerable.Range(1, clients).Select(playerId =>
        {
            var client = Guest();
            Assert.Equal(playerId, client.Expect(AssignPlayerId).Int());
            return client;
        })];
    }

    void StartRound(params List<Peer> clients)
    {
        Screen.OnButtonClicked(ConstForUI.START_BUTTON);
        // The host spawns no tanks until all its clients are ready, so the list must hold everyone
        // connected.
        clients.ForEach(client => client.Send(ReadyForNewRound));
        Until(() => game.Tanks.Any());
    }

    Peer JoinBareHost()
    {
        var host = Listener();
        Screen.OnButtonClicked(ConstForUI.JOIN_BUTTON);
        host.Next<DatagramEvent.Connected>();
        return host;
    }
}
