namespace Velquorin.Journeys;

public class TankJourneys
{
    [Fact]
    public void TheFourthHitKillsAndTheSecondClientPlaysOnAfterTheFirstHasLeft()
    {
        using var school = new School();
        var room = new Classroom(school);
        var host = room.OpenTanks().Tap("Host a game");
        var first = room.Join(room.OpenTanks());
        var second = room.Join(room.OpenTanks());
        host.Tap("Start");
        room.Until("#Tank2", host, first, second);

        foreach (var report in (string[])["RemainHp:70", "RemainHp:40", "RemainHp:10", "Student1：大破"])
        {
            host.Do("down J").Wait(0.3).Do("up J");
            room.Until(report, first, second);
        }
        first.Key("Escape");
        room.Until("Student1：Waiting to connect", host, second);
        Assert.False(second.Shows("#Tank1"));

        // The second client drives, and the host's copy of its tank follows.
        var start = host.Find("#Tank2")!.Y;
        second.Do("down W");
        room.Until(() => host.Find("#Tank2")!.Y > start + 20);
        second.Do("up W");

        // Facing the fence from close by, the host is within its own blasts.
        host.Do("down A").Wait(2).Do("up A").Do("down W").Wait(5).Do("up W");
        for (var shot = 0; shot < 4; shot++)
            host.Key("J").Wait(1);
        room.Until("Student2 wins!", host);
        room.Until("You win!", second);

        host.Tap("Start");
        room.Until(() => second.Shows("#Tank0") && second.Shows("#Tank2") && host.Shows("#Tank0") && host.Shows("#Tank2"));
        Assert.Equal(start, host.Wait(1).Find("#Tank2")!.Y);
        Assert.All([host, second], screen =>
        {
            Assert.False(screen.Shows("#Tank1") || screen.Shows("#Shell"));
            Assert.Equal(("Student0：Connected", "100"), (screen.TextOf("#playerStatusText[0]"), screen.Peek("NetCube.hp")));
        });
    }

    [Fact]
    public void AFifthDeviceIsToldThatTheGameIsFull()
    {
        using var school = new School();
        var room = new Classroom(school);
        var host = room.OpenTanks().Tap("Host a game");
        var players = Enumerable.Range(0, 3).Select(_ => room.Join(room.OpenTanks())).ToList();
        room.Until("Student3：Connected", host);

        var fifth = room.OpenTanks();
        fifth.Fill("#hostipText", "127.0.0.1").Tap("Join");
        room.Until("Could not join: the game is full.", fifth);
        Assert.All(players, player => Assert.True(player.Shows("Student3：Connected")));
    }
}
