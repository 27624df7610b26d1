/*
 * Checks the ladder of course levels: the clear count, module and name of a pupil's current level,
 * the option lists built from it, and the link between lessons and course levels. A test sets the
 * pupil's progress through Players first, because GameFlowCon and gamedate read the current level
 * from there. Lessons work through a static index set by setTeachIndex, so that call comes before
 * any question about names or levels.
 */
namespace Velquorin.Game.Tests;

public sealed class CourseLadderTests
{
    [Theory]
    [InlineData(Track.Plus, 0, 20, "", "")]
    [InlineData(Track.Plus, 34, 20, "10plus", "+5=-5+10 (rows:4)")]
    [InlineData(Track.Plus, 43, 45, "10plus", "Review Questions for\nComplement of 10plus")]
    [InlineData(Track.Plus, 77, 20, "10minus & 5plusx", "-8=-10+2 (rows:4)")]
    [InlineData(Track.Plus, 81, 10, "", "")]
    [InlineData(Track.Mul, 14, 10, "", "")]
    [InlineData(Track.Div, 22, 10, "", "")]
    [InlineData(Track.Heart, 42, 20, "Image Computing", "Lv❤0103  4÷2,4÷3,5÷2,5÷3")]
    [InlineData(Track.Heart, 43, 0, "", "")]
    public void TheCurrentLevelGivesClearCountModuleAndName(int track, int level, int clearCount, string module, string name)
    {
        Players.PupilAt(track, level);
        Assert.Equal(clearCount, GameFlowCon.getClearCount(track));
        Assert.Equal(module, GameFlowCon.getModeName(track));
        Assert.Equal(name, GameFlowCon.getLevelName(track, GameFlowCon.CurrentLevel));
    }

    [Fact]
    public void MultiplicationAndDivisionAskTheirBanks()
    {
        Players.Pupil((RecordSlot.MultiLevel, 13), (RecordSlot.DivisLevel, 21));
        // The expected counts come from the exercise banks themselves, so a change to a bank does
        // not break this test.
        Assert.Equal(Exercisedatabase_110.GetLvCount(13), GameFlowCon.getClearCount(Track.Mul));
        Assert.Equal(Exercisedatabase_111.GetLvCount(21), GameFlowCon.getClearCount(Track.Div));
        Assert.Equal("lv.13 6th Grade 3x2 M0602", GameFlowCon.getLevelName(Track.Mul, GameFlowCon.CurrentLevel));
        Assert.Equal("Division", GameFlowCon.getModeName(Track.Div));
    }

    [Fact]
    public void TheLadderSplitsIntoItsModules() =>
        Assert.Equal(["1", "7", "16", "25", "44", "53", "72"], GameFlowCon.PlusData().Select(rows => rows[0].Split('/')[0]));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(80, 80, 79)]
    [InlineData(81, 80, 80)]
    public void ALevelListEndsAtThePupilsLevelAndMarksThoseBelow(int level, int listed, int cleared)
    {
        // The level being worked on is listed but not marked, so level 80 has 79 marks. At 81 the
        // ladder is finished: the list stays at 80, all marked, and ClearPlusMode turns true.
        Players.PupilAt(Track.Plus, level);
        var options = gamedate.GetlvupQueTypePlus();
        Assert.Equal((listed, cleared), (options.Count, options.Count(option => option.EndsWith(gamedate.clearName))));
        Assert.Equal(level > 80, gamedate.ClearPlusMode());
    }

    [Fact]
    public void OptionsAreWordedByTheirTrack()
    {
        Players.Pupil((RecordSlot.WorksLevel, 2));
        Assert.Equal(["lv.1 Basic Fingering 1~4 (rows:2)  √", "lv.2 Basic Fingering 1~4 (rows:3)"], gamedate.GetlvupQueTypePlus());
        Assert.Equal(["Lv❤1301  No formula Digit:1 rows:2"], gamedate.GetlvupQueTypeHeart(false));
        Assert.Equal(42, gamedate.GetlvupQueTypeHeart(true).Count);
        Assert.Equal("Beginner lv.400 4digitx1digit", gamedate.GetExMulQueType()[4]);
        Assert.Equal("Advanced lv.1200 11digit÷6digit", gamedate.GetExDivQueType()[19]);
        Assert.Equal(12, exPluscon.setDivExLevel(19));
    }

    [Theory]
    [InlineData(Lesson.NoFormula, 6)]
    [InlineData(Lesson.ComplementsOfFive, 18)]
    [InlineData(Lesson.TenPlus, 28)]
    [InlineData(Lesson.TenMinus, 28)]
    public void ALessonLevelAndItsCourseLevelShareNameAndQuestions(int lesson, int levels)
    {
        gamedate.setTeachIndex(lesson);
        var names = gamedate.getqueAllName(0);
        // Index 0 holds an extra entry, so a lesson level can be used directly as an index into
        // the names.
        Assert.Equal(levels + 1, names.Length);
        for (var level = 1; level <= levels; level++)
        {
            var courseLevel = gamedate.GetRealLevel(Track.Plus, level);
            Assert.Contains(GameFlowCon.Field(GameFlowCon.plusLvDate[courseLevel], GameFlowCon.CodeField), names[level]);
            // The same questions must come out whether a level is reached through its lesson or
            // its place in the course.
            Assert.Equal(
                FirstDraw(() => gamedate.setquestion_allpar(level, true)),
                FirstDraw(() => gamedate.getParQues(Track.Plus, courseLevel, true)));
        }
        // Beyond the last course level, 80, a single zero comes back instead of a question.
        Assert.Equal([0], gamedate.getParQues(Track.Plus, 81, true));
    }

    [Fact]
    public void ListingALessonsLevelsResumesItsBankAtTheSavedProgress()
    {
        Players.PupilAt(Track.Mul, 1, experience: 3);
        gamedate.setTeachIndex(Lesson.Multiplication);

        // Listing is what puts the bank at the saved experience of 3, so the next question is the
        // one at index 3. Overwriting a name in the returned array must not show up in the next
        // listing.
        gamedate.getqueAllName(0)[1] = "changed";

        Assert.Equal(Exercisedatabase_110.GetFiveQues(1)[3], string.Join('_', gamedate.setquestion_allpar(1, false)));
        Assert.NotEqual("changed", gamedate.getqueAllName(0)[1]);
    }

    static string FirstDraw<T>(Func<T[]> draw)
    {
        // Seed and haveSet are reset before each draw, so two calls start from the same state and
        // differ only if their questions do.
        Rng.Seed(3);
        testQueDate.haveSet = false;
        return string.Join('_', draw());
    }
}
