namespace Velquorin.Journeys;

public class FlashJourneys
{
    [Theory]
    [InlineData("ace", "Kai Tanaka", "Plus", "Addition & Subtraction")]
    [InlineData("ace", "Kai Tanaka", "Div", "Division")]
    [InlineData("pupil08", "Hugo Silva", "Plus", "Addition & Subtraction")]
    [InlineData("senior", "Sofia Reyes", "Mul", "Multiplication")]
    [InlineData("senior", "Sofia Reyes", "Div", "Division")]
    public void AGameWithAWrongAndALateAnswerGetsIntoEveryRanking(string login, string name, string button, string operation)
    {
        using var school = new School();
        var pupil = school.Pilot().Login(login).OpenFlash().Tap($"#start{button}");

        pupil.HandIn(Arithmetic.Solve(pupil.ReadFlashes()) + 1).Until("Incorrect.");
        pupil.UntilAsked().Until("Incorrect.").AnswerFlashes(8);
        pupil.Until("8/10").Wait(6);
        if (login == "ace")
        {
            // The extra course stands beside the results, and leaves every button of theirs free.
            pupil.Do("reach #exPluscon.BackButton");
            Assert.True(pupil.Shows("#score"));
            Assert.All(["Return", "Again", "Next level", "Ranking"], target => Assert.True(pupil.Find(target)?.Tappable ?? false, target));
            pupil.Tap("#exPluscon.BackButton");
        }
        var score = pupil.TextOf("#score");

        var ranking = pupil.Tap("Ranking").Until("Top score").Do("wheel 800 400 -20").Texts().ConvertAll(seen => seen.Text);
        var row = ranking.LastIndexOf(name);
        var place = ranking[row - 1];
        Assert.Equal(score, ranking[row + 3]);
        pupil.Tap("Scoreboard", operation).UntilGone("Connecting...");
        Assert.Equal(score.Replace(",", ""), pupil.TextOf("#nowRank.RankScoreText"));
        var index = Array.IndexOf(["Plus", "Mul", "Div"], button);
        pupil.Tap("My ranks").Until("Highest Ranks of Flash Computing");
        Assert.Equal((place, score), (pupil.TextOf($"#TopRankUI[{index}].Item1"), pupil.TextOf($"#NowRankUI[{index}].Item2")));

        pupil.Key("Escape").Tap("Again").AnswerFlashes(1);
        Assert.True(pupil.Shows("Correct. Correct Answer:"));
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("frozen")]
    public void AGameEndedWithTheServerDownIsKeptOnTheDevice(string server)
    {
        using var school = new School();
        var pupil = school.Pilot("tablet").Login("pupil");
        var (coins, history) = (int.Parse(pupil.Peek("studentData.Coins")), pupil.Peek("studentData.playerData[52]"));
        pupil.OpenFlash().Tap("#startPlus").AnswerFlashes(9);
        if (server == "stopped")
            school.StopServer();
        else
            school.FreezeServer(true);
        pupil.AnswerFlashes(1);
        pupil.Until("10/10").Wait(1).Kill();

        if (server == "stopped")
            school.StartServer();
        else
            school.FreezeServer(false);
        school.Pilot("tablet").Login("pupil").Wait(2);
        var elsewhere = school.Pilot().Login("pupil");
        Assert.NotEqual(history, elsewhere.Peek("studentData.playerData[52]"));
        Assert.True(int.Parse(elsewhere.Peek("studentData.Coins")) > coins);
    }

    [Fact]
    public void AQuestionIsHeardShownInTheTipsAndAnsweredAfterEquals()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("ace").OpenListening().Tap("#startMul", "Open Tips");

        var question = pupil.UntilAsked().TextOf("#lisHintText");
        var heard = pupil.Sounds().Where(sound => sound.StartsWith("say ")).Select(sound => sound["say ".Length..]);

        string[] words = ["", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
        Assert.Equal([words[question[0] - '0'], "times", words[question[^1] - '0'], "equals"], heard);
        Assert.True(pupil.HandIn(Arithmetic.Solve(question)).Shows("Correct. Correct Answer:"));
    }
}
