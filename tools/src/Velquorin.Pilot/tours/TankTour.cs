/*
 * Plays a tank battle between three pilots in one Classroom: the host fires, the guest is hit and
 * loses, then the host leaves. Each wait names the pilots whose screens must show the event, which
 * keeps them in step.
 */
namespace Velquorin.Piloting;

/// <summary>The tank game's lobby, a battle and its end.</summary>
sealed class TankTour : Tour
{
    protected override void Walk(School school)
    {
        var room = new Classroom(school);
        var host = Stop(room.OpenTanks(), "tanks-lobby").Tap("Host a game");
        var guest = Stop(room.Join(room.OpenTanks()), "tanks-joined");
        var third = room.Join(room.OpenTanks());
        Stop(host, "tanks-hosting").Tap("Start");
        room.Until("#Tank2", host, guest, third);
        room.Wait(1.2);

        // J stays down while the picture is taken; releasing it afterwards launches the shell.
        Stop(host.Do("down J"), "tanks-charging", 0.3).Do("up J");
        Stop(host, "tanks-shell", 0.5);
        Stop(host.UntilGone("#Shell"), "tanks-blast", 0.15);
        room.Until("RemainHp:70", guest);
        Stop(guest, "tanks-hit");

        third.Key("X");
        for (var shot = 0; shot < 3; shot++)
            host.Do("down J").Wait(0.3).Do("up J").Wait(2);
        room.Until("Student0 wins!", guest);
        Stop(host, "tanks-won");
        Stop(guest, "tanks-lost");
        host.Tap("Leave");
        room.Until("The host has gone.", guest);
        Stop(guest, "tanks-host-gone");
    }
}
