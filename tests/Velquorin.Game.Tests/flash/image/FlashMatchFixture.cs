using System.Text.Json;

namespace Velquorin.Game.Tests;

/// <summary>A server that lets a pupil of Group A compete, and the steps of a game.</summary>
public abstract class FlashMatchFixture : ImageFixture
{
    protected FlashMatchFixture()
    {
        SetGroup(0);
        SetOpponent("");
        server["FMGetexerciseScore"] = server["FMcheckData"] = Reply(new { result = "200", data = "0" });
        server["FMSaveExerciseData"] = server["FMSaveMatchData"] = FakeServer.Accepted;
        server["FMswitch"] = Reply(new { result = "200", data = "1", info = "2026" });
        netCon.FmMatchYear = 2026;
    }

    protected static string Reply(object body) => JsonSerializer.Serialize(body);

    /// <summary>Plays on to the moment at which the first round's clock starts.</summary>
    protected static void StartPractice()
    {
        OpenScreen(heartGameCon.CompetitionMode);
        Screen.StartGameMatch();
        Until(() => Screen.MatchTimeCon.timeRunning);
    }

    /// <summary>Ends the running round, and skips the break after it.</summary>
    protected static void FinishRound()
    {
        Screen.MatchTimeCon.SetTime(0);
        Loop.Advance(1.1);
        if (!Screen.rest)
            return;
        Screen.startAnsQUE();
        Until(() => Screen.MatchTimeCon.timeRunning);
    }

    /// <summary>Stops the next question during a row, and answers after so many seconds.</summary>
    protected static void AnswerAfter(int rows, double seconds, int error = 0)
    {
        var shown = StopAfter(rows);
        Loop.Advance(seconds);
        Answer(Solve(shown) + error);
    }

    /// <summary>Stops the next question during a row; gives the rows that were shown.</summary>
    protected static List<string> StopAfter(int rows)
    {
        var shown = new List<string>();
        while (shown.Count < rows)
        {
            Until(() => Screen.flashquestion_text.Text == "");
            shown.AddRange(Until(() => Screen.flashquestion_text.Text != ""));
        }
        Screen.startAnsQUE();
        return shown;
    }

    protected void SetGroup(int group, bool mayPlayF = false) =>
        server["FMcheckGroup"] = Reply(new { result = "200", data = group, remain = mayPlayF ? 1 : 0 });

    protected void SetOpponent(string scorelist) =>
        server["FMotherExerciseData"] = Reply(new { result = "200", data = new { name = "Rival", score = 1234, scorelist } });

    protected List<Form> Posted(string endpoint) => [.. server.Posts.Where(post => post.Url.EndsWith(endpoint)).Select(post => post.Form)];
}
