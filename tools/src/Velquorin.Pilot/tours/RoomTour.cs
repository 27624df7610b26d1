/*
 * Plays a whole knockout in an online room, seen by the teacher as master, the big screen and four
 * players, one of them a guest. RoomParty moves the devices together while each pilot gives its
 * own stops. Before the match the helpers show other room types, edit the rounds, turn a latecomer
 * away and cut the guest's link. PlayOpening then takes the first question slowly, and the rest
 * are played through to the final ranking.
 */
namespace Velquorin.Piloting;

/// <summary>The online rooms: the lobby, the round settings, and a knockout seen by its master, a player and the big screen.</summary>
sealed class RoomTour : Tour
{
    protected override void Walk(School school)
    {
        // The order of the names matters, since the pilots are picked by position: master, big
        // screen, then three players, and last the latecomer who is not among the players.
        var lobby = RoomParty.ToLobby(school, "teacher", "bigscreen", "pupil", "ace", "senior", "pupil01");
        var (teacher, screen, leo) = (lobby[0], lobby[1], lobby[2]);
        // Only the guest connects through the cable, so cutting it leaves the other players
        // connected.
        using var cable = new Cable(school.Address);
        var guest = LogInAsGuest(school.Pilot(scene: 23, server: cable.Address));
        Pilot[] players = [.. lobby[2..^1], guest];
        Stop(leo, "lobby-pupil");
        Stop(screen, "lobby-big-screen");
        Stop(leo.Tap("Connection"), "console").Key("Escape");
        ShowLargeRooms(teacher);

        teacher.Tap("Match settings").Tap(Enumerable.Repeat("Players less", 6)).Tap("Finalists more", "#ToggleSet");
        var room = new RoomParty(Stop(teacher, "match-settings").Tap("Create a room"));
        EditRounds(teacher);
        room.Join(screen, "Join as the big screen");
        Stop(screen, "big-welcome");
        foreach (var player in players)
            room.Join(player);
        room.Until("The room is full", teacher);
        Stop(teacher, "room-full").Tap("OK");
        Stop(leo, "player-waiting");
        TurnAway(room, lobby[^1]);
        CutOff(room, cable, guest);

        // PlayOpening deals with the first question of the round, so PlayFrom carries on from the
        // second.
        room.Press("Divide into groups", "Distribute the Questions");
        PlayOpening(room, screen, players);
        room.PlayFrom(2, right: 3, players);
        room.Until("Win", screen);
        Stop(screen, "big-round-over");
        Stop(teacher, "master-round-over");
        Stop(leo, "player-goes-on");
        Stop(guest, "player-out");

        // ToList fixes the finalists now, while the congratulations are on screen. A lazy query
        // would look at the screens again later and could find nobody.
        var finalists = players.Where(player => player.Shows("Congratulations!")).ToList();
        room.Press("2nd Round,Ready", "Distribute the Questions");
        // The first question is played separately so that the big screen can be shown in the
        // middle of the final.
        room.Play(1, right: 2, finalists);
        room.Wait(4);
        Stop(screen, "big-final");
        room.PlayFrom(2, right: 2, finalists);
        room.Until("Final Ranking", teacher, leo);
        Stop(teacher, "end-master");
        room.Until("Final Ranking", guest);
        Stop(guest, "end-eliminated");
        Stop(leo, "end-player");
        teacher.Tap("Leave the room");
        Stop(leo.Until("The host has left the room."), "host-left");
    }

    Pilot LogInAsGuest(Pilot guest)
    {
        Stop(guest, "account").Tap("#IdDrop", "9001");
        return Stop(guest, "account-guest").Tap("Log in").Until("Successful");
    }

    /// <summary>
    /// Opens and leaves a room of each type, then sets the type back to the knockout in pairs,
    /// which the match in Walk is played in.
    /// </summary>
    void ShowLargeRooms(Pilot teacher)
    {
        Stop(teacher, "lobby-teacher").Tap("Create a room", "Confirm");
        Stop(teacher, "master-twenty").Tap("Leave the room", "#MatchTypeDrop", "Everybody together");
        Stop(teacher, "lobby-together").Tap("Match settings");
        Stop(teacher, "match-settings-together").Tap("Create a room");
        Stop(teacher.Until("Confirm"), "round-settings-together").Tap("Confirm");
        Stop(teacher, "master-forty").Tap("Leave the room", "#MatchTypeDrop", "Knockout in pairs");
    }

    /// <summary>
    /// Saves a preset and comes to the question about deleting it, but cancels, so the preset
    /// stays. The last "Confirm" accepts the rounds, without which no one could be let in.
    /// </summary>
    void EditRounds(Pilot teacher)
    {
        Stop(teacher.Tap("Load stages"), "round-settings").Tap("Save preset", "#Slot 1").Type("Warm-up");
        Stop(teacher, "preset-name").Tap("OK").UntilGone("Name this preset");
        Stop(teacher, "presets-save").Key("Escape").Tap("Load preset");
        Stop(teacher, "presets-load").Tap("Delete 1");
        Stop(teacher, "preset-delete").Tap("Cancel").Key("Escape").Tap("Confirm");
    }

    /// <summary>
    /// Call this only when the room is full. The latecomer is dropped afterwards, so that the party
    /// no longer drives a pilot that isn't in the match.
    /// </summary>
    void TurnAway(RoomParty room, Pilot latecomer)
    {
        room.Join(latecomer);
        room.Until("The room is full.", latecomer);
        room.Drop(Stop(latecomer, "player-turned-away").Tap("Leave"));
    }

    /// <summary>
    /// The master notices the break as well, so both sides are awaited. The cable must be plugged
    /// in and the guest back in the room before the groups are drawn, as the guest is one of the
    /// players.
    /// </summary>
    void CutOff(RoomParty room, Cable cable, Pilot player)
    {
        cable.Cut();
        room.Until("Network Connection Error", room.Master, player);
        Stop(room.Master, "master-link-lost");
        Stop(player, "player-link-lost");
        cable.PlugIn();
        room.Until("Re-entered", room.Master);
    }

    void PlayOpening(RoomParty room, Pilot screen, Pilot[] players)
    {
        room.Until("Competition commences", room.Master);
        Stop(room.Master, "master-grouped");
        Stop(screen, "big-board");
        room.Press("Competition commences");
        room.Until("Time to answer", screen, players[0]);
        // Neither description stop settles, because the answering time is already running and both
        // devices must be caught in it.
        Stop(screen, "big-description", settleSeconds: 0);
        Stop(players[0], "player-description", settleSeconds: 0);

        // AwaitAnswer returns the answer once the question is out. Here only the first player
        // types it, and the master then shows the answer to end the question.
        var answer = room.AwaitAnswer(players);
        Stop(players[0].Type(answer), "player-answering").Key("Enter");
        Stop(players[0], "player-answered");
        Stop(room.Master, "master-answering").Tap("Show answer");
        Stop(room.Master, "big-answer").Key("Escape");
    }
}
