/*
 * Browses, buys and closes in the warrior panel of a pet room opened at level 12 with 25,000
 * coins. Every test starts on the owned warrior, and a press starts a slide that only the loop's
 * time can finish. What the panel shows is read from its one active model, its labels and the
 * stored record.
 */
using static Velquorin.Game.Tests.PetRoomFixture;

namespace Velquorin.Game.Tests;

public class WarriorPanelTests
{
    const float SlideSeconds = 0.6f;

    readonly petRoom room = Open(Level(0, 12), (RecordSlot.Coins, 25_000));

    public WarriorPanelTests() => room.OpPetPanel();

    changePet Panel => room.OpenChangePet;

    /// <summary>
    /// Fails when no model or more than one is active, so each use also checks that the slide left
    /// a single model behind.
    /// </summary>
    Node Shown => Assert.Single(Panel.PetAtTran.Children, model => model.Active);

    [Fact]
    public void BrowsingWrapsRoundAndIgnoresPressesDuringASlide()
    {
        Panel.changeIndex(false);
        Loop.Advance(0.4f);
        Panel.changeIndex(false);
        // Chosen during the slide, this stage must not last: the Kirin arrives with 0. The list
        // counts from 0 and model names from 1, so baihu2 goes with 1.
        Panel.lvupButton.Value = 2;
        Loop.Advance(SlideSeconds);
        Assert.Equal(("Flashing Kirin", "qilin1", 0f, 0), (Panel.petName.Text, Shown.Name, Shown.X, Panel.lvupButton.Value));

        Browse();

        Assert.Equal(("Abacus Tiger", "baihu2", 0f, 1), (Panel.petName.Text, Shown.Name, Shown.X, Panel.lvupButton.Value));
    }

    /// <summary>
    /// Level 12 reaches the stage that needs 10 but not the one that needs 20. A warrior not owned
    /// is dark even at its first stage, where no level is to blame and the hint stays empty.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, null)]
    [InlineData(true, 2, true, 20)]
    [InlineData(false, 0, true, null)]
    [InlineData(false, 1, true, 10)]
    public void WhatThePlayerHasNotEarnedIsDarkened(bool owned, int stage, bool darkened, int? levelNeeded)
    {
        if (!owned)
            Browse();

        Panel.changePetStatus(stage);

        Assert.Equal(darkened, Panel.PetAtTran.Darkened);
        var hint = levelNeeded is null ? "" : $"To unlock this stage your warrior needs to reach level {levelNeeded}";
        Assert.Equal(hint, Panel.hintTex2.Text);
    }

    [Fact]
    public void ReopeningAfterALookAtALockedStageShowsOneModelInFullColour()
    {
        Panel.changePetStatus(2);
        Panel.ClosePanle2();
        room.OpPetPanel();

        Assert.Equal(("baihu2", false, ""), (Shown.Name, Panel.PetAtTran.Darkened, Panel.hintTex2.Text));
    }

    [Fact]
    public void ClosingInTheMiddleOfASlideDoesNotJamThePanel()
    {
        Panel.changeIndex(true);
        Loop.Advance(0.1f);
        Panel.ClosePanle2();
        room.OpPetPanel();
        Assert.Equal(("zhuque1", 0f), (Shown.Name, Shown.X));

        // A slide still marked as running after the close would swallow this press and leave
        // zhuque1 in view.
        Browse();

        Assert.Equal("xuanwu1", Shown.Name);
    }

    [Fact]
    public void AnOwnedWarriorIsNeverSoldAgain()
    {
        Browse();
        Panel.setPet();
        Panel.starSelectpet(true);
        // The second yes must take nothing: 25,000 less one price of 10,000 leaves 15,000.
        Panel.starSelectpet(true);

        Assert.Equal((15_000, "zhuque1"), (studentData.Coins, studentData.loadPetName()));
    }

    [Theory]
    [InlineData(9_999, "You need 10,000 coins to use this warrior\nYour coins:9,999", false, 9_999, "baihu2")]
    [InlineData(10_000, "Use this warrior for 10,000 coins?", true, 0, "zhuque1")]
    public void TheWarriorsPriceOffersAChoiceOnlyWhenTheCoinsSuffice(int coins, string question, bool choice, int left, string current)
    {
        studentData.SetStudentData(RecordSlot.Coins, $"{coins}");
        Browse();
        Panel.setPet();
        Assert.Equal((question, choice, !choice), (Panel.hintText.Text, Panel.answerButtons.Live, Panel.closeButton.Live));

        Panel.starSelectpet(choice);
        Assert.Equal((left, current, choice), (studentData.Coins, studentData.loadPetName(), Panel.reApanel.Active));
    }

    /// <summary>
    /// Lets the whole slide pass, since a press made before its end is ignored.
    /// </summary>
    void Browse()
    {
        Panel.changeIndex(true);
        Loop.Advance(SlideSeconds);
    }
}
