using GameSide = Velquorin.Game;

namespace Velquorin.Server.Tests;

/// <summary>
/// The server's highest scores follow from the game's own point tables: a change to the game that lets an honest game score more must
/// move the bound too, or the server would refuse that game.
/// </summary>
public class HighestScoreTests
{
    const int Levels = 20;

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 2, 0)]
    [InlineData(4, 0, 1)]
    [InlineData(5, 1, 1)]
    [InlineData(6, 2, 1)]
    public void APracticeAnswerEarnsAtMostItsBestBasePointsInOneTick(int module, int operation, int workType)
    {
        var best = Enumerable.Range(0, Levels).Max(level => operation switch
        {
            0 => GameSide.gamedate.AnsGetScorePlus(level, GameSide.flashcon.MostRows, workType),
            1 => GameSide.gamedate.AnsGetScoreMul(level, workType),
            _ => GameSide.gamedate.AnsGetScoreDiv(level, workType),
        });

        Assert.Equal(Engine.Time.TicksPerSecond * (long)best, PracticeScores.HighestAnswer(module));
        Assert.Equal(GameSide.flashcon.UsualQuestions * PracticeScores.HighestAnswer(module), PracticeScores.HighestScore(module));
    }

    [Fact]
    public void AQuickMatchHoldsAsManyQuestionsAsATeacherCanSetUp() =>
        Assert.Equal(GameSide.flashcon.MostContestQuestions, QuickMatchFeature.MostDrawnQuestions);

    /// <summary>
    /// A scoring answer needs two rows shown: 1.2 s before the first, two gaps of at least 0.25 s and a row of 0.1 s between them, and
    /// 0.5 s before the next question.
    /// </summary>
    const double ShortestScoringAnswer = 2.3;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AFlashCompetitionGameEarnsAtMostTheBestAnswerEveryTimeAndTheFastestFlashing(int group)
    {
        var table = GameSide.heartGameCon.TableOfGroup(group);
        var (rounds, rowPoints) = (int.Parse(table[0]), GameSide.QuestionRecord.Parse(table[1]));
        var timeReward = table[2].Split('_').Max(pair => int.Parse(pair.Split('&')[1]));
        var seconds = table.Skip(3).Take(rounds).Max(round => int.Parse(round.Split('_')[1]));
        var answers = (int)Math.Ceiling(seconds / ShortestScoringAnswer);
        var multiplier = GameSide.heartGameCon.RocketSpeeds.Max(speed => speed.Multiplier);

        // The last entry is the reward for all rows; the rows shown earn at most the one before it.
        var best = (rowPoints[^2] + timeReward + rowPoints[^1]) * answers * rounds;
        Assert.Equal(1.3f, multiplier);
        Assert.Equal(best * 13 / 10, FlashMatchCalls.HighestScore(group));
    }
}
