/*
 * Plays whole sessions through a Pilot, which taps, types and waits for texts as a pupil or
 * teacher would, and checks what survives lost servers, second logins, closed windows and damaged
 * stores. Each test makes its own School, which supplies data folders, admin commands and a server
 * that can be stopped and started. What was saved is mostly judged by logging in again with
 * another pilot and reading the coins. Until both waits and checks, so the order of the chained
 * calls is the order of events that a test demands.
 */
namespace Velquorin.Journeys;

public class ShellJourneys
{
    const string Elsewhere = "This account is currently logged in from another device.";

    [Fact]
    public void APupilGetsInAtTheSecondTryLogsOutAndQuits()
    {
        using var school = new School();
        var pupil = school.Pilot().Until("Skip").Tap("Skip").Wait(1.5).Type("pup");
        Assert.Equal("pup", pupil.TextOf("#loginName"));
        pupil.SendLogin("pupil", "wrong").Until("Incorrect password").Tap("Return").Until("The password is abacus.");

        pupil.SendLogin("pupil").Until("Check version...").UntilScene(SceneIndex.Menu)
            .Until("5,000").Tap("#player").Until("3 Lantern Lane");
        // The same key does two things: in the menu it leads to Log out, and on the login screen
        // it quits.
        pupil.Key("Escape").Tap("Log out").Until("Logout successful").UntilScene(SceneIndex.Login).Key("Escape");

        Assert.True(pupil.HasQuit);
    }

    [Fact]
    public void ANewPupilIsGuidedOnceAndTheDeviceRemembersItAndTheMusic()
    {
        using var school = new School();
        var pupil = school.Pilot("tablet").Login("newpupil");
        Assert.Equal(SceneIndex.PetRoom, pupil.Scene);
        pupil.Tap("Choose", "Yes", "Start").UntilScene(SceneIndex.Menu).Until("Welcome to our garden");
        // Killed rather than closed, so the guide and the music setting must already be stored;
        // nothing is left to a tidy exit.
        pupil.Tap("Skip", "Music on").Until("5,000").Kill();

        // The same folder name brings back the first run's data, which is what makes this the same
        // device.
        var again = school.Pilot("tablet").Login("newpupil").Wait(1);

        Assert.True(again.Find("Music off")!.Tappable);
        again.Tap("#awakeButton").Until("Welcome to our garden");
    }

    [Fact]
    public void ATeachersOwnHistoryOpensAtThePlayHistory()
    {
        using var school = new School();
        // Once the menu has been drawn, the panel waits for its art before it opens.
        var teacher = school.Pilot().Login("teacher").Shot(school.Folder("menu.png"));
        teacher.Tap("My history").Until("No games have been played yet.");
    }

    [Fact]
    public void WhatIsBoughtWhileTheServerIsAwayIsSavedOnceItIsBack()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil");
        // Stopped only after the login, so the pupil is in the menu when both the logout and the
        // upload fail.
        school.StopServer();
        pupil.Tap("Log out").Until("Logout unsuccessful").Tap("Return");
        BuyAStrawberry(pupil).Until("Upload unsuccessful");

        school.StartServer();
        pupil.Tap("Reconnect").Until("Purchased");

        // A strawberry costs 200: 5,000 less one purchase is 4,800, where a purchase saved twice
        // would leave 4,600.
        school.Pilot().Login("pupil").Until("4,800");
    }

    [Fact]
    public void AGameThatLosesTheServerHoldsTheWindowOpenAndIsSavedOnce()
    {
        using var school = new School();
        // Five of the ten sums are answered with the server up and five without it, so the loss
        // falls in the middle of the round.
        var pupil = school.Pilot().Login("pupil").OpenLesson("Basic\nFingering").Tap("#guideStart").AnswerSums(5);
        school.StopServer();
        pupil.AnswerSums(5).Until("Reconnect").Do("close").Until("not saved yet").Tap("Stay");

        school.StartServer();
        var earned = int.Parse(pupil.Tap("Reconnect").Until("Upload successful.").Wait(2).TextOf("#coin_t"));

        // Had nothing been earned, the check below would pass without anything having been saved.
        Assert.NotEqual(0, earned);
        // Saving once gives 5000 and the round's coins; with 30 earned that is 5030, while a
        // repeated upload that counted twice would give 5060.
        Assert.Equal($"{5000 + earned}", school.Pilot().Login("pupil").Peek("studentData.Coins"));
    }

    [Fact]
    public void ALoginElsewhereShowsAtTheNextSaveOrMenuVisit()
    {
        using var school = new School();
        var first = school.Pilot().Login("pupil");
        var second = school.Pilot().Login("pupil");

        // The second login has taken the account over, so this purchase is refused, and the full
        // 5,000 after logging in again shows that it was not charged.
        BuyAStrawberry(first).Until(Elsewhere).Tap("Menu").UntilScene(SceneIndex.Login).Login("pupil").Until("5,000");

        // The first pilot's new login has in turn put the second one out, which it learns on going
        // to the menu, without saving anything.
        second.Key("Escape").Until(Elsewhere).Tap("Menu").UntilScene(SceneIndex.Login);
    }

    [Fact]
    public void ASecondCopyOnADataFolderInUseSaysSoAndNeverRunsBesideTheFirst()
    {
        using var school = new School();
        var first = school.Pilot("tablet").Login("pupil");

        var refused = Assert.Throws<PilotException>(() => school.Pilot("tablet"));

        Assert.Contains($"Velquorin is already open on the data folder {school.Folder("tablet")}.", refused.Message);
        // The refused copy must not have harmed the one that holds the folder, so the first still
        // buys, saves and can be followed by a third.
        BuyAStrawberry(first).Until("Purchased").Kill();
        school.Pilot("tablet").Login("pupil").Until("4,800");
    }

    [Fact]
    public void ClosingTheWindowFinishesTheUploadFirst()
    {
        using var school = new School();
        var pupil = BuyAStrawberry(school.Pilot().Login("pupil")).Do("close");
        // Asked straight after the close, while the upload is still under way; a wait before this
        // line would let the window quit and fail the test.
        Assert.False(pupil.HasQuit);

        Assert.True(pupil.Wait(2).HasQuit);

        school.Pilot().Login("pupil").Until("4,800");
    }

    [Fact]
    public void AnEmptyStoreIsReportedAsDamageOnTheLoginScreenAndInTheLog()
    {
        using var school = new School();
        var folder = school.Folder("laptop");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "school.db"), []);

        // Started without the school's server, so the login meets the store in this folder.
        using var laptop = new Pilot("--data", folder);
        laptop.SendLogin("pupil").Until($"The saved data in {folder} is damaged.");

        Assert.Contains("is damaged", File.ReadAllText(Path.Combine(folder, "errors.log")));
        // The empty file is not left in place, nor has a new store been made under its name.
        Assert.False(File.Exists(Path.Combine(folder, "school.db")));
    }

    [Fact]
    public void AStoreDamagedWhileItServesIsReportedAsDamageAtTheFirstLoginThatMeetsIt()
    {
        using var school = new School();
        var folder = school.Folder("laptop");
        // The first run makes the store and ends, so the second opens one that already exists and
        // is whole until the page is zeroed under it.
        using (new Pilot("--data", folder).Until("Demo school"))
        {
        }
        using var laptop = new Pilot("--data", folder).Until("Demo school");

        Velquorin.Server.Tests.Damage.ZeroPage(folder, "records");
        laptop.SendLogin("pupil").Until($"The saved data in {folder} is damaged.");

        // A damaged store must not be passed off as a lost connection, which would send the user
        // looking in the wrong place.
        Assert.False(laptop.Shows("Network connection error"));
        Assert.Contains("is damaged", File.ReadAllText(Path.Combine(folder, "errors.log")));
    }

    [Fact]
    public void AModuleThatIsSwitchedOffSaysSo()
    {
        using var school = new School();
        school.Admin("modules", "pupil", "--learn", "off", "--test", "off");
        var pupil = school.Pilot().Login("pupil");

        foreach (var module in (string[])["Learn", "Tests"])
            pupil.Tap(module).Until("This section is deactivated.").Tap("Return");

        pupil.Tap("Rankings").Until("Listening Calculation");
        Assert.False(pupil.Shows("Quick Match"));
    }

    [Fact]
    public void AnOfferedUpdateCanBeDeclinedButAForcedOneCannot()
    {
        using var school = new School();
        var package = school.Folder("package.zip");
        // Zeros are no zip archive: the download completes, and opening the package then fails, as
        // the last step expects.
        File.WriteAllBytes(package, new byte[5000]);
        school.Admin("publish", "99.0", package);
        var pupil = school.Pilot().SendLogin("pupil").Until("Updated Version available").Tap("No").UntilScene(SceneIndex.Menu);

        // Raising the minimum to the published version turns the same offer into a forced one.
        school.Admin("minimum-version", "99.0");
        pupil.Tap("Log out").UntilScene(SceneIndex.Login).SendLogin("pupil").Until("Updated Version available");
        Assert.Null(pupil.Find("#lognErrorReturnButton"));

        pupil.Tap("Download").Until("Download Finsh").Until("Open Error.").Tap("Return").UntilScene(SceneIndex.Login);
    }

    /// <summary>
    /// Returns without waiting for the save, so each caller can await its own outcome: a purchase,
    /// a failed upload, a lost login or a closing window.
    /// </summary>
    static Pilot BuyAStrawberry(Pilot pupil) => pupil.Tap("Shop", "#Strawberry more", "Buy");
}
