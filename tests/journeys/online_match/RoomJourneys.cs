/*
 * Plays online matches between several pilots on one School, through cut links and a server
 * restart, and also covers saved round presets. Pilots are first brought to the lobby; the teacher
 * then creates a room, a RoomParty is built around that teacher, and players join before the
 * questions are handed out. From there the party drives presses and answers, while expected texts
 * are awaited on chosen screens. In the tests with a Cable, only one pupil connects through it, so
 * his link can be cut while the others stay connected.
 */
namespace Velquorin.Journeys;

public class RoomJourneys
{
    [Fact]
    public void FourPupilsPlayAKnockoutAndThenPlayAgain()
    {
        using var school = new School();
        var lobby = RoomParty.ToLobby(school, "teacher", "pupil01", "pupil02", "pupil03", "pupil04", "pupil05");
        // The end of a range is exclusive: 1..5 takes the four players and leaves out the fifth
        // pupil, who is there to find the room full.
        var (teacher, players, fifth) = (lobby[0], lobby[1..5], lobby[5]);
        teacher.Tap("Match settings").Tap(Enumerable.Repeat("Players less", 6)).Tap("Finalists more").Until("2 Round in total");
        var room = new RoomParty(teacher.Tap("Create a room", "Confirm"));
        foreach (var pupil in lobby[1..])
            room.Join(pupil);
        room.Until("The room is full.", fifth);
        room.Drop(fifth.Tap("Leave").Until("Join a room"));

        room.Press("OK", "Divide into groups", "Distribute the Questions");
        room.PlayFrom(1, right: 3, players);
        room.Until("Congratulations!", players[0]);
        room.Until("You have been eliminated.", players[3]);
        room.Press("2nd Round,Ready", "Distribute the Questions");
        // The second finalist may be Ben or Chloe, so the finalists are read from the screens.
        // Where keeps the order, which leaves Amara first for the rank checks below.
        var finalists = players.Where(player => !player.Shows("You have been eliminated.")).ToList();
        room.PlayFrom(1, right: 2, finalists);
        room.Until("Final Ranking", lobby[..5]);

        var ranking = teacher.TextOf("#ranking");
        Assert.Matches(@"^1\nAmara Obi\n\d+\n2\n(Ben Fischer|Chloe Wong)\n\d+$", ranking);
        Assert.All(players, player => Assert.Equal(ranking, player.TextOf("#ranking")));
        room.Until("Rank: 1", finalists[0]);
        room.Until("Rank: 2", finalists[1]);

        // The eliminated pupil asks first, ahead of the host, and must still be part of the new
        // grouping.
        players[3].Tap("Play again");
        room.Press("Play again", "Confirm", "Divide into groups");
        room.Until("Waiting for Questions....", players);
        room.Until("Grouping Successful", teacher);
        Assert.All(players, player => Assert.Contains(" VS ", player.TextOf("#battleNameText")));
    }

    [Fact]
    public void APupilWhoseLinkIsCutComesBackWhileTheBigScreenFollows()
    {
        using var school = new School();
        // Declared after the school and therefore disposed before it.
        using var cable = new Cable(school.Address);
        var teacher = RoomParty.ToLobby(school.Pilot(), "teacher", RoomParty.Together);
        var leo = RoomParty.ToLobby(school.Pilot(server: cable.Address), "pupil", RoomParty.Together);
        var others = RoomParty.ToLobby(school, "ace", "bigscreen");
        var (kai, screen) = (others[0], others[1]);
        var room = new RoomParty(teacher.Tap("Create a room", "Confirm"));
        room.Join(kai);
        room.Join(leo);
        screen.Fill("#msgRoomIdText", room.Number).Key("Enter").Until("Waiting for players...");
        room.Add(screen);
        room.Press("Ready", "Distribute the Questions");
        // Only the first pilot listed scores here, so Leo leads. Nobody scores in question 2 and
        // Kai alone in question 3, so Leo's total stays as it is now until the final ranking.
        room.Play(1, right: 1, leo, kai);
        room.Until("2nd,Start", teacher);
        var (score, firstQuestion) = (leo.TextOf("#AllScoreText"), leo.TextOf("#queScoreTexts[0]"));

        cable.Cut();
        room.Until("Network Connection Error", teacher, leo);
        room.Play(2, right: 0, kai);
        room.Until("3rd,Start", teacher);
        cable.PlugIn();
        room.Until("Re-entered", teacher);
        Assert.Equal((score, firstQuestion), (leo.TextOf("#AllScoreText"), leo.TextOf("#queScoreTexts[0]")));
        room.Until("Leo Martin", screen);
        // A smaller Y is higher on the screen, so Leo must stand above Kai.
        Assert.True(screen.Find("Leo Martin")!.Y < screen.Find("Kai Tanaka")!.Y);

        room.PlayFrom(3, right: 1, kai, leo);
        room.Until("Competition is over", screen);
        room.Until("Final Ranking", teacher, screen, kai, leo);
        // The score text has the form "Score: 120", and the part after the space is the total that
        // the ranking must show for Leo.
        Assert.Matches(@"^1\nKai Tanaka\n\d+\n2\nLeo Martin\n" + score.Split(' ')[1] + "$", screen.TextOf("#ranking"));
    }

    [Fact]
    public void APupilWhoseLinkDropsDuringAQuestionDoesNotHoldTheRoomUp()
    {
        using var school = new School();
        using var cable = new Cable(school.Address);
        var teacher = RoomParty.ToLobby(school.Pilot(), "teacher", RoomParty.Together);
        var leo = RoomParty.ToLobby(school.Pilot(server: cable.Address), "pupil", RoomParty.Together);
        var kai = RoomParty.ToLobby(school.Pilot(), "ace", RoomParty.Together);
        var room = new RoomParty(teacher.Tap("Create a room", "Confirm"));
        room.Join(kai);
        room.Join(leo);
        room.Press("Ready", "Distribute the Questions", "Competition commences");

        // Kai's clock times his answer while Leo comes back over the wire, so they run no faster than the wall clock.
        cable.Cut();
        room.UntilInRealTime("Network Connection Error", teacher);
        room.Wait(1);
        cable.PlugIn();
        room.UntilInRealTime("Re-entered", teacher);

        // Leo is back while the question still runs for Kai, but it is not run again on his device.
        Assert.True(leo.Shows("Ready for the Competition...") && !teacher.Shows("2nd,Start"));
        room.Until("2nd,Start", teacher);

        room.Play(2, right: 2, leo, kai);
        room.Until("3rd,Start", teacher);
        // Leo was given no answer to make in question 1, so his points show that he can score
        // again after coming back.
        Assert.NotEqual("Score: 0", leo.TextOf("#AllScoreText"));
    }

    [Fact]
    public void AfterTheServerRestartsTheBigScreenIsToldAndGoesBackToWhereItJoins()
    {
        using var school = new School();
        var teacher = RoomParty.ToLobby(school.Pilot(), "teacher", RoomParty.Together);
        var guests = RoomParty.ToLobby(school, "pupil", "bigscreen");
        var (leo, screen) = (guests[0], guests[1]);
        var room = new RoomParty(teacher.Tap("Create a room", "Confirm"));
        room.Join(leo);
        screen.Fill("#msgRoomIdText", room.Number).Key("Enter").Until("Waiting for players...");
        room.Add(screen);
        room.Press("Ready");
        room.Until("Final Round", screen);

        school.StopServer();
        school.StartServer();
        room.Until("Host a room", teacher);
        room.Until("Join a room", leo, screen);
        // Reaching the join page is not enough: nothing of the old room may linger on the screen.
        Assert.False(screen.Shows("Final Round") || screen.Shows("Leo Martin"));

        // It can follow a new room at once.
        room = new RoomParty(teacher.Tap("Create a room", "Confirm"));
        room.Add(screen);
        screen.Fill("#msgRoomIdText", room.Number).Key("Enter").Until("Waiting for players...");
    }

    [Fact]
    public void APresetOutlastsARestartUntilItIsDeleted()
    {
        using var school = new School();
        var teacher = OpenEditor(school).Tap("#Dropquetype", "Division", "#DropqueAppTime", "Preset Time");
        // The name comes back without $ and &, while the spaces on both sides of them stay, so two
        // spaces meet in the middle.
        teacher.Tap("Save preset", "#Slot 3").Type("Long $& slow").Key("Enter").UntilGone("Name this preset").Kill();
        school.StopServer();
        school.StartServer();

        var again = OpenEditor(school).Tap("Load preset", "#Slot 3").Until("Preset Time");
        Assert.Equal("Long  slow", again.TextOf("#CaseNameText"));
        again.Tap("Load preset", "Delete 3").Until("Do you want to delete this option?").Tap("OK").UntilGone("Cancel").Kill();

        // Until lets the list appear first; without it, Shows could pass merely because nothing
        // was drawn yet.
        Assert.False(OpenEditor(school).Tap("Load preset").Until("Round presets").Shows("Setting"));
    }

    /// <summary>
    /// Each call starts a new pilot and logs in again, so a preset it finds has outlived the
    /// earlier session.
    /// </summary>
    static Pilot OpenEditor(School school) => RoomParty.ToLobby(school.Pilot(), "teacher").Tap("Create a room");
}
