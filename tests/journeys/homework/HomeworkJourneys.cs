/*
 * Follows homework between a teacher's and a pupil's device: works set, finished and deleted, a
 * pupil's own list, and a level cap. Both sides run against the same School, so a change made on
 * one is checked on the other's screen or in the stored data. OpenClass brings the teacher to the
 * class's first page, and the pupil's row is used only after turning to the second.
 */
namespace Velquorin.Journeys;

public sealed class HomeworkJourneys
{
    /// <summary>The demo account "pupil" is the third on its class's second page.</summary>
    const string PupilRow = "#Stulists[2]";

    [Fact]
    public void ATeacherSetsFinishesAndDeletesWorksAndThePupilPlaysOneAndComesBack()
    {
        using var school = new School();
        var teacher = OpenClass(school);
        teacher.Tap("Set for the class", "Lesson presets", "#ProWorks", "4: +4", "Use this preset", "Send").Until("Homework sent");
        teacher.Tap("Next page").Until("2/2").Tap($"{PupilRow}.openButton", "Set homework", "#worksmesList[0].Mod1Dr", "Ranks");
        teacher.Tap("#worksmesList[0].DrRanks[1]", "Cross", "#worksmesList[0].DrCount", "2 Round", "Send");
        // The class gets three works and this pupil a fourth. One is finished and one deleted,
        // both from row 1 because the list closes up after the first, which leaves two here and
        // three for the classmate checked below.
        teacher.Tap("Current works", "#mesList[1].okButton", "#mesList[1].deleteButton", "Yes").Wait(1);

        // The failed request must not end the session: once the server is back, the same teacher
        // reads both lists without a new login.
        school.StopServer();
        teacher.Tap("Past works").Until("网络连接错误").Tap("Return");
        school.StartServer();
        string[] current = ["+4 = +5 – 1 LV7,8 1 Round", "Flash computing Cross Digit:2&1 Rows:2 Slow 2 Round"];
        Assert.Equal(["Memorize In Order 3 1 Round"], Works(teacher.Tap("Past works")));
        Assert.Equal(current, Works(teacher.Tap("Current works")));
        Assert.Equal(3, Works(teacher.Tap("Back", "#Stulists[0].openButton", "Current works")).Count);

        var pupil = school.Pilot().Login("pupil").Tap("Homework");
        Assert.Equal(current, Works(pupil));
        pupil.Tap("#mesList[0].okButton").UntilScene(SceneIndex.Teaching).Tap("#guideStart").AnswerSums(10).Until("10/10");
        Assert.Equal(current, Works(pupil.Wait(5).Tap("Return", "#Back").UntilScene(SceneIndex.Menu)));
        pupil.Key("Escape").Until("Learn");
    }

    [Fact]
    public void APupilsOwnListIsSavedOnlyWithTheTeachersPassword()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").Tap("Homework", "Own list", "New works", "Save");
        pupil.Wait(0.5).Type("teacher").Key("Enter").Type("guess").Key("Enter").Until("Incorrect password").Tap("Return");
        pupil.Fill("#LoginPwd", "abacus").Tap("Confirm").Until("New works").Kill();

        // A new login after the kill shows that the list was stored and not merely kept on screen.
        var again = school.Pilot().Login("pupil").Tap("Homework", "Own list").Until("1_1");
        Assert.Equal("Memorize In Order LV.1 Digit:1 Rows:1", again.TextOf("#mesList[0].Mod2T"));
    }

    [Fact]
    public void ACapHoldsThePupilsLevelUntilItIsLifted()
    {
        using var school = new School();
        var teacher = OpenClass(school);
        Cap("lv.36 10plus +4=-6+10 (rows:4) A1102").Until("36/36");

        var pupil = school.Pilot().Login("pupil").OpenLesson("Complements\nof 10 +");
        pupil.Tap("#guideStart").AnswerSums(10).Until("the level cannot be increased").Wait(8);
        Assert.Equal("36", pupil.Peek("studentData.playerData[7]"));
        // Cap starts from the first page, so the teacher has to turn back before it is called
        // again.
        teacher.Tap($"{PupilRow}.openButton").Until("10/10").Tap("Back", "Previous page");

        Cap("Unlimited");
        pupil.Open(SceneIndex.Teaching).Tap("#guideStart").AnswerSums(10).Until("Level:36→37");

        // Saving returns to the first page, hence the second turn, which brings the pupil's row
        // back into view.
        Pilot Cap(string level) => teacher.Tap("Next page", $"{PupilRow}.capsButton", "#DropMaxPlus", level, "Save", "Next page");
    }

    static Pilot OpenClass(School school) => school.Pilot().Login("teacher").Tap("Homework", "Bamboo Grove", "Sparrows");

    static List<string> Works(Pilot pilot) =>
        [.. pilot.Wait(1).Texts().Select(seen => seen.Text).Where(text => text.EndsWith(" Round", StringComparison.Ordinal))];
}
