/*
 * Takes warriors through choosing, feeding, evolving and buying, and checks names, levels and
 * coins on screen and in the stored data. The tests start from different accounts: the new pupil
 * still has to choose, ace can afford a second warrior and pupil cannot. OpenRoom takes an account
 * straight to the pet room without the way through the menu.
 */
namespace Velquorin.Journeys;

public class PetJourneys
{
    [Fact]
    public void ANewPupilChoosesAWarriorBuysFoodAndFeedsItAndAllIsKept()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("newpupil").Until("Choose one warrior to be your avatar.");
        // Escape must not get round the first choice. Stage 3 is only a look ahead, as the chosen
        // warrior still starts out as #zhuque1.
        pupil.Key("Escape").Tap("#Next warrior").Wait(1).Tap("Stage 3", "Choose");
        pupil.Until("Do you choose <Bead Phoenix> to be your warrior?").Tap("No", "Choose", "Yes").Until("#zhuque1");
        Assert.False(pupil.Shows("Cancel") || pupil.Shows("#Next warrior"));

        pupil.Tap("Start").UntilScene(SceneIndex.Menu).Tap("#GuideOutButton", "Shop").Tap(Enumerable.Repeat("#Banana more", 3));
        pupil.Tap("Buy").Until("Purchased").Tap("#Close").Until("3,200");

        // Only three bananas were bought, so the fourth tap has no effect and the count stays at
        // 3/3.
        pupil.Tap("Pets").UntilScene(SceneIndex.PetRoom).Tap("#GuideOutButton", "#feedButton").Tap(Enumerable.Repeat("#Banana more", 4));
        pupil.Until("3/3").Tap("#petEatFood").Until("Upload successful.").Kill();

        var again = OpenRoom(school, "newpupil").Tap("#GuideOutButton");
        Assert.Equal(("Bead Phoenix", "2"), (again.TextOf("#petname_text"), again.TextOf("#petlv_text")));
        // Feeding costs no coins: the 3,200 left after the purchase are still there.
        Assert.Equal(("3200", "100"), (again.Peek("studentData.Coins"), again.Peek("studentData.playerData[18]")));
    }

    [Fact]
    public void AWarriorEvolvesAndWandersOnAtItsNewStage()
    {
        using var school = new School();
        var ace = OpenRoom(school, "ace").Until("#baihu1").Tap("#feedButton");
        ace.Tap(Enumerable.Repeat("#Pear more", 5)).Tap(Enumerable.Repeat("#Hamburger more", 3)).Tap("#Watermelon more", "#petEatFood");

        ace.Until("Abacus Tiger's status is abnormal").Wait(3).Key("Escape").Until("has evolved").Tap("#evoBackbutton");

        Assert.Equal("10", ace.TextOf("#petlv_text"));
        // The position is read once, and the wait below ends as soon as a new reading differs.
        // Both need the warrior to be found under its new name.
        var place = ace.Find("#baihu2")!.X;
        Pilot.UntilTogether(() => ace.Find("#baihu2")!.X != place, [ace]);
    }

    [Fact]
    public void AWarriorIsBoughtOnceAndSwitchingBackIsFree()
    {
        using var school = new School();
        var ace = OpenRoom(school, "ace").Tap("#warriorsButton", "#Next warrior").Wait(1).Tap("Choose").Until("Use this warrior for 10,000 coins?");

        // The question shuts out browsing, or it would sell the tiger that is already owned.
        Assert.False(ace.Key("Left").Wait(1).Find("#Previous warrior")?.Tappable ?? false);
        ace.Tap("Yes").Until("Pet room").Until("Bead Phoenix");
        Assert.Equal("1", ace.TextOf("#petlv_text"));

        ace.Tap("#warriorsButton", "#Previous warrior").Wait(1).Tap("Choose").Until("Pet room");
        // One payment of 10,000 from 100,000 leaves 90,000, so going back cost nothing. The tiger
        // kept its level 9 while the new warrior began at 1.
        Assert.Equal(("9", "90000"), (ace.TextOf("#petlv_text"), ace.Peek("studentData.Coins")));
    }

    [Fact]
    public void TooFewCoinsOfferNoChoiceAndEscapeLeadsBackStepByStep()
    {
        using var school = new School();
        var pupil = OpenRoom(school, "pupil").Tap("#warriorsButton", "#Next warrior").Wait(1).Tap("Choose").Wait(1);
        Assert.Equal("You need 10,000 coins to use this warrior\nYour coins:5,000", pupil.TextOf("#hintText"));
        Assert.False(pupil.Shows("Yes"));

        // Each press closes one layer, and its effect is awaited before the next so that no two
        // fall on the same layer.
        pupil.Key("Escape").UntilGone("#closeButton").Key("Escape").Until("#awakeButton");
        Assert.Equal("Abacus Tiger", pupil.TextOf("#petname_text"));
        pupil.Key("Escape").UntilScene(SceneIndex.Menu);
    }

    static Pilot OpenRoom(School school, string account) => school.Pilot().Login(account).Open(SceneIndex.PetRoom);
}
