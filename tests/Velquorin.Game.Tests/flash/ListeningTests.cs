/*
 * Checks the listening mode, in which questions are spoken and not flashed. Before a question is
 * used, WithoutTwoZeros may replace zeros in it, and the changed terms must be the ones that are
 * read, shown in the tips and judged. The last test changes the speech host to show that a game
 * can be played without a voice.
 */
namespace Velquorin.Game.Tests;

public sealed class ListeningTests : FlashFixture
{
    public ListeningTests()
    {
        Graduate();
        flashcon.GameMode = flashcon.ListeningMode;
    }

    [Theory]
    [InlineData(Track.Plus, "10000_-3001", "10[1-8]0[1-8]_-30[1-8]1")]
    [InlineData(Track.Mul, "1000_1010", "10[1-8]0_1010")]
    [InlineData(Track.Plus, "500_-500_1", "500_-500_1|50[1-8]_-50[1-8]_1")]
    [InlineData(Track.Plus, "499_1_-500", "499_1_-500")]
    [InlineData(Track.Div, "1000_125", "1000_125")]
    [InlineData(Track.Div, "400_2", "40[02468]_2")]
    public void RunsOfZerosAreBrokenUnlessThatSpoilsTheQuestion(int operation, string question, string pattern)
    {
        // The replacement digits are random, so each case is drawn fifty times. Terms stay
        // unchanged where no digit fits: none of 1001 to 1008 divides by 125, and raising 500 in
        // 499 + 1 - 500 would bring the total below zero.
        for (var draw = 0; draw < 50; draw++)
        {
            var terms = flashcon.WithoutTwoZeros(Array.ConvertAll(question.Split('_'), long.Parse), operation);

            Assert.Matches($"^({pattern})$", string.Join('_', terms));
            Assert.True(terms[0] + terms[1] >= 0);
        }
    }

    [Fact]
    public void TheChangedQuestionIsReadShownInTheTipsAndJudged()
    {
        (flashcon.lisLan, flashcon.lisSpeed) = (1, 3);
        Open();
        Screen.SetLishint();
        Start(Track.Plus, [1005, 2]);

        // Types nothing; it just waits until the question has been read out.
        Type("");
        // 1005 becomes 1015 to 1085, so the number must be taken from the tips, without its
        // separators, to know the answer.
        var first = long.Parse(Screen.lisHintText.Text.Split('\n')[0].Replace(",", ""));
        Answer(first + 2);

        Assert.InRange(first, 1015, 1085);
        Assert.Equal(FakeVoice.SingleBlanks(soundCountCon2.GetEnString(first)) + "/plus/two/equals", Voice.Transcript);
        Assert.Equal(("xiaoyu", 25), (Voice.Recorded.First().Voice, Voice.Recorded.First().Speed));
        Assert.Equal((FlashPhase.Right, "", "Close Tips"), (Screen.Phase, Screen.lisHintText.Text, Screen.lisHintButton.Text));
    }

    [Theory]
    [InlineData("speaks")]
    [InlineData("none")]
    [InlineData("fails")]
    public void OnlyAMachineWithoutAVoiceIsWarnedAndItCanStillPlay(string voice)
    {
        var log = Log.ErrorFile = Path.GetTempFileName();
        try
        {
            Speech.Host = voice == "none" ? null : Voice;
            Voice.Fault = voice == "fails" ? () => throw new IOException("The voice could not be recorded.") : null;
            Speech.Try();
            // The outcome of the trial may arrive from another thread, so this waits up to five
            // seconds of real time.
            Assert.True(SpinWait.SpinUntil(() => Speech.Available == (voice == "speaks"), 5000));

            Open();
            Assert.Equal(voice != "speaks", Screen.lisHint.Node.Live);
            Start(Track.Mul, [6, 7]);
            Answer(42);

            Assert.Equal(FlashPhase.Right, Screen.Phase);
            var kept = File.ReadAllText(log);
            // Splitting gives one piece more than there are messages. A failing voice is logged
            // once in all, a missing one not at all.
            Assert.Equal(voice == "fails" ? 1 : 0, kept.Split("The voice cannot speak").Length - 1);
        }
        finally
        {
            Log.ErrorFile = null;
            File.Delete(log);
        }
    }
}
