/*
 * Shows the pets through three logins chosen for their state: a newcomer without a warrior, a
 * pupil with too few coins, and the ace, who can feed, evolve and buy. The ace's steps build on
 * each other, since the food counted out in the box is what leads to the evolution.
 */
namespace Velquorin.Piloting;

/// <summary>The first choice of a warrior, the shop, the pet room, an evolution and a purchase.</summary>
sealed class PetTour : Tour
{
    protected override void Walk(School school)
    {
        var newcomer = Stop(school.Pilot().Login("newpupil"), "first-choice");
        Stop(newcomer.Tap("#Next warrior").Wait(1).Tap("Choose"), "first-choice-question");
        // The message is awaited twice, first to appear and then to go, so that it doesn't cover
        // the screen at this stop.
        Stop(newcomer.Tap("Yes").Until("Upload successful.").UntilGone("Upload successful."), "first-choice-made");

        var pupil = school.Pilot().Login("pupil");
        Stop(pupil.Tap("Shop").Tap(Enumerable.Repeat("#Banana more", 9)).Tap("Buy"), "shop-too-few-coins");
        Stop(pupil.Tap("#Close", "Pets").Until("Pet room").Tap("#warriorsButton", "#Next warrior").Wait(1).Tap("Choose"), "warriors-too-dear");

        var ace = school.Pilot().Login("ace");
        Stop(ace.Tap("Shop", "#Banana more", "#Banana more", "#Pear more"), "shop");
        Stop(ace.Tap("#Close", "Pets").Until("Pet room"), "pet-room");
        Stop(ace.Tap("#feedButton").Tap(Enumerable.Repeat("#Pear more", 5)).Tap(Enumerable.Repeat("#Hamburger more", 3)), "food-box");
        // The watermelon is added to the five pears and three hamburgers chosen for the last stop,
        // and all are fed at once.
        Stop(ace.Tap("#Watermelon more", "#petEatFood").Until("#evoBackbutton"), "evolution");
        Stop(ace.Tap("#evoBackbutton", "#warriorsButton"), "warriors");
        // The wait lets the next warrior move into place before its stage is tapped.
        Stop(ace.Tap("#Previous warrior").Wait(1).Tap("Stage 3"), "warriors-locked-stage");
        Stop(ace.Tap("Choose"), "warriors-purchase");
    }
}
