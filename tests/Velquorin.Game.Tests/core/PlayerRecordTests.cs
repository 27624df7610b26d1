/*
 * Checks the rules of the pupil's stored record: course levels, coins, pets, food, best scores and
 * history lines. The constructor loads a fresh pupil and freezes WallClock, so the date in a
 * history line is predictable, and Dispose puts the real clock back. Tests change the record
 * through studentData and read it back through its getters or by raw slot. Where saving matters,
 * netCheck.nowCheck tells whether the change was flagged.
 */
namespace Velquorin.Game.Tests;

public sealed class PlayerRecordTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the clock before it is
    /// replaced.
    /// </summary>
    readonly Func<DateTime> realClock = WallClock.Source;

    public PlayerRecordTests()
    {
        Players.Pupil();
        WallClock.Source = () => new DateTime(2026, 3, 7, 9, 5, 3);
    }

    public void Dispose() => WallClock.Source = realClock;

    /// <summary>
    /// With 18 already earned, 1 more gives 19 and no level, while 2 more reach 20: level 2,
    /// experience 0 and 5000 + 30 + 500 coins. Earning 90 also gains a single level and loses the
    /// rest. Heart level 43 has no level above it, so experience piles up there, and track 5 does
    /// not exist, so just the 30 coins are paid.
    /// </summary>
    [Theory]
    [InlineData(Track.Plus, 1, 18, 1, 1, 19, 5030)]
    [InlineData(Track.Plus, 1, 18, 2, 2, 0, 5530)]
    [InlineData(Track.Plus, 1, 18, 90, 2, 0, 5530)]
    [InlineData(Track.Div, 22, 9, 1, 23, 0, 5530)]
    [InlineData(Track.Heart, 43, 0, 90, 43, 90, 5030)]
    [InlineData(5, 0, 0, 90, 0, 0, 5030)]
    public void ReachingTheClearCountGainsOneLevelAndDropsTheSurplus(
        int track, int level, int experience, int right, int newLevel, int newExperience, int coins)
    {
        if (Track.Exists(track))
            Players.PupilAt(track, level, experience);

        Assert.Equal(newLevel > level, studentData.setRightAnsInFile(right, 30, track));

        Assert.Equal((newLevel, newExperience), (studentData.getNowWorkLv(track), studentData.getNowWorkExp(track)));
        Assert.Equal(coins, studentData.Coins);
        Assert.True(netCheck.nowCheck);
    }

    /// <summary>
    /// Spending 700 of 500 stops at 0 instead of going negative. Adding 10 to five below
    /// int.MaxValue would wrap around in plain int arithmetic, so the sum must be capped.
    /// </summary>
    [Theory]
    [InlineData(500, -700, 0)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    public void CoinsStopAtBothEnds(int coins, int change, int expected)
    {
        Players.Pupil((RecordSlot.Coins, coins));
        studentData.PlayerGetCoin(change);
        Assert.Equal($"{expected}", studentData.getStudentData(RecordSlot.Coins));
    }

    /// <summary>
    /// A course level of 100 that is already stored survives the start of a new record, while 0 is
    /// raised to 1.
    /// </summary>
    [Theory]
    [InlineData("100", "100")]
    [InlineData("0", "1")]
    public void ANewRecordOwnsTheChosenPetAndKeepsAnOpenCourse(string courseLevel, string expected)
    {
        Players.Pupil((RecordSlot.PlayerLevel, 0), (RecordSlot.WorksLevel, courseLevel), (RecordSlot.Coins, 3));
        netCon.name = "Lumi";
        Assert.True(studentData.checkStartGame());

        studentData.setGamestartData(3);

        Assert.False(studentData.checkStartGame());
        Assert.Equal(expected, studentData.getStudentData(7));
        Assert.Equal(("Lumi", 5000, "qinglong1"), (studentData.getStuedentName(), studentData.Coins, studentData.loadPetName()));
        // The chosen pet, index 3, starts at level 1 and the others stay at 0, which marks them as
        // not owned.
        Assert.Equal([0, 0, 0, 1, 0], Enumerable.Range(0, 5).Select(studentData.getPetLv_No));
        Assert.Equal([10, 5, 3, 2, 0], studentData.getFoodCount());
        Assert.True(netCheck.nowCheck);
    }

    /// <summary>
    /// From level 9, 1560 experience pays for two levels and leaves 10. The outcome is not the
    /// number of levels gained: 19 to 20 is one level yet gives 2, whereas 11 to 12 gives 1. One
    /// point short, 849, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 1560, 11, 10, 2)]
    [InlineData(11, 850, 12, 0, 1)]
    [InlineData(19, 1250, 20, 0, 2)]
    [InlineData(11, 849, 11, 849, 0)]
    public void FeedingLevelsThePet(int level, int experience, int newLevel, int rest, int outcome)
    {
        Players.Pupil((RecordSlot.CurrentPet, 2), (19, level));
        studentData.PetEatFood(experience, [1, 0, 3, 0, 0]);

        Assert.Equal(outcome, studentData.checkPetLv());

        Assert.Equal((newLevel, rest), (studentData.getPetLv(), studentData.getPetnowExp()));
        // The pupil starts with 10, 5, 3, 2 and 0 portions, and the amounts eaten are taken off by
        // position, so the third kind drops from 3 to 0.
        Assert.Equal([9, 5, 0, 2, 0], studentData.getFoodCount());
    }

    [Fact]
    public void AStoredNumberThatNamesNoPetHasTheFiguresOfLevelZero()
    {
        // Pet number 7 matches no pet, so the figures placed in the first pet's slots must not
        // leak into the answer.
        Players.Pupil((RecordSlot.CurrentPet, 7), (RecordSlot.FirstPet, 12), (RecordSlot.FirstPet + 1, 40));
        Assert.Equal((0, 0, 300), (studentData.getPetLv(), studentData.getPetnowExp(), studentData.getPetMaxExp()));
    }

    [Theory]
    [InlineData(10000, true, 0, 4)]
    [InlineData(9999, false, 9999, 0)]
    public void APetCostsItsFullPrice(int coins, bool bought, int left, int current)
    {
        Players.Pupil((RecordSlot.Coins, coins));
        Assert.Equal(bought, studentData.buyPet(4));
        // One coin short leaves the balance and the current pet alone and flags nothing for
        // saving.
        Assert.Equal((left, current, bought), (studentData.Coins, studentData.GetPetTpye(), netCheck.nowCheck));
    }

    [Fact]
    public void OnlyABetterScoreReplacesTheBest()
    {
        studentData.setStudentData_Rank(700, 4);
        studentData.setStudentData_Rank(699, 4);
        Assert.Equal("700", studentData.getStudentData(46));
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.9 shows 00:59. Minutes run past an hour, so 3725 seconds
    /// show 62:05, and a time of zero becomes a dash.
    /// </summary>
    [Theory]
    [InlineData(59.9f, false, "00:59")]
    [InlineData(3725, true, "62:05_Redo")]
    [InlineData(0, false, "-")]
    public void AHistoryLineEndsWithThePlayTime(float seconds, bool redo, string ending)
    {
        studentData.saveGamePlayerHis("Flash", "rows:4_figures:5", 9, 10, 2180, seconds, redo);
        Assert.Equal("2026-03-07_09:05_Flash_rows:4_figures:5_9/10_2180_" + ending, studentData.loadAllHistroy()[0]);
    }

    [Fact]
    public void AHistoryKeepsTheNewestSixteenLinesThroughItsSlot()
    {
        for (var exam = 1; exam <= 17; exam++)
            studentData.SaveTestReport("Abacus Calculation", "DAN", 1, 2, 3, 6, 61, 1, exam);
        // The slot text is read before clearing, because the test then puts it back to rebuild the
        // list from the text alone.
        var stored = studentData.getStudentData(RecordSlot.TestHistory);
        studentData.ClearAllDate();
        Assert.All(studentData.loadTestHistroy(), line => Assert.Equal("null", line));

        studentData.SetStudentData(RecordSlot.TestHistory, stored);
        studentData.laodTestHistroyInLocal();

        Assert.Equal("2026-03-07_09:05_Abacus Calculation_DAN_1_2_3_6_01:01_1_17", studentData.loadTestHistroy()[0]);
        // Seventeen reports were saved with the newest first, so exam 17 is at index 0, exam 2 at
        // index 15, and exam 1 has dropped out.
        Assert.EndsWith("_2", studentData.loadTestHistroy()[15]);
    }

    /// <summary>
    /// Lines end with a hash, so the trailing piece without one is not restored: two full lines
    /// plus "rest" give 2. Seventeen lines fill the 16 places and cause the slot to be emptied.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(17, 16, true)]
    public void RestoringTakesWhatFitsAndEmptiesAnOverfullSlot(int lines, int restored, bool emptied)
    {
        var stored = string.Concat(Enumerable.Repeat("game#", lines)) + "rest";
        studentData.SetStudentData(RecordSlot.PlayHistory, stored);
        studentData.laodHistroyInLocal();
        Assert.Equal(restored, studentData.loadAllHistroy().Count(line => line != "null"));
        Assert.Equal(emptied ? "" : stored, studentData.getStudentData(RecordSlot.PlayHistory));
    }
}
