/*
 * Exercises the pet room: feeding, evolution, the wandering warrior and the poses at a game's end.
 * Tests prepare a pupil with chosen levels and experience, start the room, call what its buttons
 * would, then step the clock and compare animation states and positions. Since the warrior acts on
 * its own as time passes, long runs collect its states in a set or check it on each tick, and a
 * fixed seed keeps those runs repeatable.
 */
using static Velquorin.Game.Tests.PetRoomFixture;

namespace Velquorin.Game.Tests;

public class PetRoomTests
{
    [Fact]
    public void TheFoodBoxKeepsTheChoiceBetweenNothingAndTheStock()
    {
        var room = Open(Level(0, 1));
        room.OpenItemBox();
        // Food 4 is out of stock and food 0 has none chosen, so both calls change nothing, and
        // feeding an empty choice must neither close the box nor start an upload.
        room.StartFoodAdd(4);
        room.StartFoodRe(0);
        room.petEatFood();
        Assert.True(room.itemBox.Active);
        Assert.False(netCheck.nowCheck);

        foreach (var food in (int[])[3, 3, 3, 1, 1])
            room.StartFoodAdd(food);
        room.StartFoodRe(1);

        // The third helping of food 3 exceeds its stock of 2 and is dropped; food 1 goes up to 2
        // and back to 1.
        Assert.Equal(["0/10", "1/5", "0/3", "2/2", "0/0"], room.foodCountText.Select(label => label.Text));
        Assert.Equal("320", room.foodAllExpText.Text);
    }

    [Fact]
    public void ReachingLevelTenFlashesTheWarriorForTenSecondsAndShowsItsNextStage()
    {
        var room = Open(Level(0, 9), Experience(0, 730));
        room.OpenItemBox();
        room.StartFoodAdd(0);
        room.petEatFood();
        // The helping lifts the pet past level 9, and the surplus of 10 counts towards the 800 of
        // the next level.
        Assert.Equal(("10", "10", "800", Act.Happy),
            (room.petlv_text.Text, room.petExp[0].Text, room.petExp[1].Text, room.warrior.aniamtorcon.State));

        // The view covers the room's backdrop, which is hidden meanwhile rather than painted beneath it.
        var backdrop = room.Node.Children[0];
        Loop.Advance(0.75f);
        Assert.Equal((false, true, true, false), (room.canves.Active, room.evo.Active, room.warrior.pet.Active, backdrop.Live));
        Assert.Equal("Abacus Tiger's status is abnormal. It's going to…", room.evoText.Text);
        // At 10.45 seconds the old puppet must still be there, and a tenth of a second later the
        // new one must have replaced it, so these two waits are tied to the length of the flash.
        Loop.Advance(9.7f);
        Assert.Equal(("baihu1", false, false), (room.warrior.pet.Name, room.warrior.pet.Active, room.evoBackbutton.Active));
        Loop.Advance(0.1f);

        Assert.Equal("baihu2", Assert.Single(Scenes.FindAll<Puppet>(), puppet => puppet.IsWithin(room.warrior.Node)).Name);
        Assert.True(room.evoBackbutton.Active);
        room.backNorStatus();
        Assert.True(backdrop.Live);
    }

    [Fact]
    public void TheWarriorKeepsWanderingOverItsRugAndNeverLiesDown()
    {
        var warrior = Open(Level(0, 1)).warrior;
        var states = new HashSet<string>();
        var walks = 0;
        for (var tick = 0; tick < 600 * Time.TicksPerSecond; tick++)
        {
            var (before, place) = (warrior.aniamtorcon.State, warrior.Node.Position);
            Loop.Tick();
            states.Add(warrior.aniamtorcon.State);
            walks += before == Act.Run && warrior.aniamtorcon.State == Act.Idle ? 1 : 0;
            // The state is taken before the tick, since the last step of a walk may move the
            // warrior in the same tick that turns it to Idle.
            Assert.True(before == Act.Run || place == warrior.Node.Position, "It moves only while it runs.");
        }

        Assert.Equal(petCon.aniNames.Except([Act.Down]).Order(), states.Order());
        Assert.True(walks > 30);
    }

    [Fact]
    public void TheWarriorBeneathTheWarriorPanelOnlyBreathesUntilThePanelCloses()
    {
        var room = Open(Level(0, 1));
        var warrior = room.warrior;
        Loop.Advance(5);
        room.OpPetPanel();
        Loop.Advance(0.2f);
        // The place is noted once the panel has had a moment to halt a walk in progress.
        var place = warrior.Node.Position;
        for (var tick = 0; tick < 60 * Time.TicksPerSecond; tick++)
        {
            Loop.Tick();
            Assert.Equal((Act.Idle, place), (warrior.aniamtorcon.State, warrior.Node.Position));
        }

        room.OpenChangePet.ClosePanle2();
        var states = new HashSet<string>();
        for (var tick = 0; tick < 60 * Time.TicksPerSecond; tick++)
        {
            Loop.Tick();
            states.Add(warrior.aniamtorcon.State);
        }
        Assert.Contains(Act.Run, states);
        Assert.NotEqual(place, warrior.Node.Position);
    }

    [Fact]
    public void AnEvolutionBeneathTheWarriorPanelKeepsTheWarriorOnTheDaisOnceThePanelCloses()
    {
        var room = Open(Level(0, 9), Experience(0, 730));
        room.OpenItemBox();
        room.StartFoodAdd(0);
        room.petEatFood();
        room.OpPetPanel();
        Loop.Advance(0.75f);
        room.OpenChangePet.ClosePanle2();
        var place = room.warrior.Node.Position;
        // Eight seconds stay inside the ten of the flash, so evo must remain open; closing the
        // panel must not set the warrior walking meanwhile.
        for (var tick = 0; tick < 8 * Time.TicksPerSecond; tick++)
        {
            Loop.Tick();
            Assert.Equal((true, place), (room.evo.Active, room.warrior.Node.Position));
            Assert.NotEqual(Act.Run, room.warrior.aniamtorcon.State);
        }
    }

    [Fact]
    public void ANewPupilsWarriorOnlyBreathesBeneathTheFirstChoice()
    {
        // The first choice opens before the warrior has started, which must not set it wandering afterwards.
        Players.Pupil();
        Rng.Seed(1);
        // The fixture's Open sets this flag to false, so the start is spelled out here.
        petRoom.StartGame = true;
        Application.Discover();
        Application.Start(SceneIndex.PetRoom);
        var room = Scenes.Find<petRoom>()!;
        var (warrior, live) = (room.warrior, room.OpenChangePet.Node.Live);
        var place = warrior.Node.Position;
        var states = new HashSet<string>();
        for (var tick = 0; tick < 60 * Time.TicksPerSecond; tick++)
        {
            Loop.Tick();
            states.Add(warrior.aniamtorcon.State);
        }
        // The flag is static, so it is cleared before the assertion, which may throw.
        petRoom.StartGame = false;

        Assert.Equal((true, Act.Idle, place), (live, Assert.Single(states), warrior.Node.Position));
    }

    [Fact]
    public void AtAGamesEndTheWinnerCheersOnAndTheLoserStaysDown()
    {
        Open(Level(0, 1));
        var (winner, loser) = (Templates.Build("pet").Get<petCon>()!, Templates.Build("pet_enemy").Get<petCon>()!);
        // The poses are set before the pets are shown, so they must still hold once the scene
        // runs.
        winner.setGameEndAni(petCon.Won);
        loser.setGameEndAni(petCon.Lost);
        Scenes.Show(Kit.Group(winner.Node, loser.Node));

        var states = new HashSet<(string, string)>();
        for (var cheer = 0; cheer < 20; cheer++)
        {
            Loop.Advance(2);
            states.Add((winner.aniamtorcon.State, loser.aniamtorcon.State));
        }

        Assert.Equal([(Act.Attack, Act.Down), (Act.Happy, Act.Down)], states.Order());
        Assert.Equal(gamedate.getEnemyObjName(), loser.pet.Name);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void APetNumberThatNamesNoPetCountsAsTheFirst(int stored)
    {
        // The stored number is out of range, so the level 12 given to pet 0 is what the room must
        // show, with its second stage and 140 life.
        var room = Open((RecordSlot.CurrentPet, stored), Level(0, 12));
        room.OpPetPanel();

        Assert.Equal(("baihu2", "12", "140"), (room.warrior.pet.Name, room.petlv_text.Text, room.petlife_text.Text));
        Assert.Equal("Abacus Tiger", room.OpenChangePet.petName.Text);
    }
}
