/*
 * Takes one pilot through the program's outer screens, from the intro to a refused update, and
 * hands each state worth showing to Stop under a name. Walk passes that same pilot from helper to
 * helper, so each helper has to leave a screen on which the next tap can work; the selector alone
 * gets a second pilot. The last two walks also change the school itself, by stopping and
 * restarting its server and by publishing a package.
 */
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>The intro, the login, the menu's panels, the guide, the upload, the update and the selector.</summary>
sealed class ShellTour : Tour
{
    protected override void Walk(School school)
    {
        var pilot = school.Pilot();
        WalkLogin(pilot);
        WalkMenu(pilot.Login("pupil"));
        WalkTeachersMenu(pilot.Tap("Log out").UntilScene(SceneIndex.Login).Login("teacher"));
        // Two Backs, because the teacher's walk ends two levels below the menu, in #rocket inside
        // Competitions.
        WalkUpload(school, pilot.Tap("Back", "Back"));
        WalkUpdate(school, pilot.Tap("Log out").UntilScene(SceneIndex.Login));
        Stop(school.Pilot(scene: SceneIndex.Selector), "selector");
    }

    void WalkLogin(Pilot pilot)
    {
        Stop(pilot, "intro", settleSeconds: 2.5);
        Stop(pilot.Until("Hello!").Key("Enter"), "login-guide");
        Stop(pilot.Tap("Skip").Do("reach Log in"), "login");
        Stop(pilot.Fill("#loginName", "pupil").Fill("#LoginPwd", "wrong").Tap("Log in").Until("Incorrect password"), "login-refused");
        Stop(pilot.Tap("Return", "Reset device"), "reset-question");
        // Declining keeps the device as it is and clears the question, so that Walk can log the
        // pupil in next.
        pilot.Tap("No");
    }

    void WalkMenu(Pilot pilot)
    {
        Stop(pilot, "menu");
        Stop(pilot.Tap("#awakeButton").Until("Welcome to our garden").Key("Enter"), "guide", settleSeconds: 1);
        Stop(pilot.Do("click 640 700").Wait(0.2), "guide-courses");
        for (var taps = 0; taps < 3; taps++)
            pilot.Key("Enter").Wait(0.2);
        Stop(pilot, "guide-spotlight", settleSeconds: 1.5);
        Stop(pilot.Tap("Skip", "Learn"), "lessons");
        Stop(pilot.Tap("Practice"), "practice");
        Stop(pilot.Tap("Games"), "games");
        Stop(pilot.Tap("Back", "Competitions"), "competitions");
        Stop(pilot.Tap("Inter-school"), "level-too-low");
        Stop(pilot.Tap("OK", "Back", "#player"), "profile-pupil");
        Stop(pilot.Tap("Back", "Language"), "language");
        Stop(pilot.Tap("Close").Key("Escape").UntilScene(SceneIndex.Loading), "loading");
    }

    void WalkTeachersMenu(Pilot pilot)
    {
        Stop(pilot, "menu-teacher");
        Stop(pilot.Tap("#player"), "profile-teacher");
        Stop(pilot.Tap("Back", "#extra0"), "extra-course");
        Stop(pilot.Tap("Back", "Rankings"), "rankings");
        Stop(pilot.Tap("Back", "Competitions", "#rocket"), "flash-competition");
    }

    void WalkUpload(School school, Pilot pilot)
    {
        // The server must be down before the purchase, or the upload would succeed and neither the
        // failure nor the unsaved-work question would appear. It is started again before
        // Reconnect, which "Purchased" depends on.
        school.StopServer();
        Stop(pilot.Tap("Shop", "Buy").Until("Upload unsuccessful"), "upload-failed");
        Stop(pilot.Do("close").Until("not saved yet"), "quit-question");
        school.StartServer();
        Stop(pilot.Tap("Stay", "Reconnect").Until("Purchased"), "upload-done", settleSeconds: 0.1);
        pilot.Tap("Close");
    }

    void WalkUpdate(School school, Pilot pilot)
    {
        var package = school.Folder("package.zip");
        // A thousand zero bytes are no valid zip, so the download can reach 100.00% and opening
        // the package still ends in "Open Error.".
        File.WriteAllBytes(package, new byte[1000]);
        school.Admin("publish", "99.0", package);
        Stop(pilot.SendLogin("pupil").Until("Updated Version available"), "update-offered");
        Stop(pilot.Tap("Download").Until("100.00%"), "update", settleSeconds: 0.1);
        Stop(pilot.Until("Open Error."), "update-refused");
    }
}
