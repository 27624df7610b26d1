/*
 * Plays a quick match as a pupil: fetching the published type, answering, reporting scores and
 * waiting for the results. Fetch serves a type with its questions and loads it, after which tests
 * either answer on the screen or report directly through UpdataScore. Reports are repeated until
 * the server accepts them, and the results open only after that.
 */
namespace Velquorin.Game.Tests;

public sealed class QuickMatchPupilTests : FlashFixture
{
    const string Report = "updataQuickMatchdata";

    public QuickMatchPupilTests()
    {
        Players.PupilAt(Track.Plus, 5);
        Server[Report] = FakeServer.Accepted;
        flashcon.QuickMode = flashcon.PupilContest;
        Open();
    }

    /// <summary>
    /// The type lists module, level, lenth and speed. Values out of range are brought to the
    /// nearest limit, so 99 rows become 15, but an unreadable 1.5 or the unknown module 3 replaces
    /// the whole type with a default. "Net" means published questions are played; if none is
    /// usable, as when a sum or product grows too large, the label says "Local" and ten questions
    /// are played.
    /// </summary>
    [Theory]
    [InlineData("0 2 3 0", "9#12_-5_7#30_4", "Net  Addition & Subtraction Digit=2  Rows=3  Speed:Fast", 2)]
    [InlineData("0 2 3 1", "", "Local  Addition & Subtraction Digit=2  Rows=3  Speed:Mid", 10)]
    [InlineData("0 2 3 1", "5#1_2#x_3#4_5", "Net  Addition & Subtraction Digit=2  Rows=3  Speed:Mid", 1)]
    [InlineData("0 1.5 3 0", "1#1_2", "Local  Addition & Subtraction Digit=1  Rows=2  Speed:Slow", 10)]
    [InlineData("4 99 99 99", "1#9223372036854775807_1", "Local  Cross-digits Addtion 8&7 digit  Rows=15  Speed:Slow", 10)]
    [InlineData("1 -1 0 -1", "2#5#999999999999_999999999999", "Local  Multiplication 1digit X 1digit  Speed:Fast", 10)]
    [InlineData("2 1 2 1", "2#8_0#8_2", "Net  Division 2digit ÷ 1digit  Speed:Slow", 1)]
    [InlineData("3 9 9 0", "", "Local  Addition & Subtraction Digit=1  Rows=2  Speed:Slow", 10)]
    public void APublishedMatchIsCheckedBeforeItIsPlayed(string type, string questions, string label, int count)
    {
        Fetch(type, questions);
        Assert.Equal((label, count), (Screen.MatchTypeText.Text, flashcon.allQuestion));

        Screen.GetMatchData();
        Answer(1);
        Assert.Equal("1", Assert.Single(Posted(Report))["finishCount"]);
    }

    [Fact]
    public void AReportMadeDuringAnUploadIsSentBeforeTheResultsOpen()
    {
        Fetch("0 1 2 0", "1#3_4");
        var board = Screen.QucikMatchModeCon;

        // The second report is made while this one is still uploading. It must neither overtake it
        // nor be lost, and the results wait for both.
        board.UpdataScore(1, 10, false);
        board.UpdataScore(2, 25, true);
        Ticks.Until(() => Results is not null);

        Assert.Equal(["10", "25"], Posted(Report).Select(form => form["nowScore"]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUploadIsJudgedByItsOwnReplyWhenAnotherCallEndsBesideIt(bool uploadFails)
    {
        Fetch("0 1 2 0", "1#3_4");
        // The other call gets the opposite outcome. A failed upload must be sent again even though
        // the fetch succeeds, and an accepted one must not be repeated because the fetch failed.
        Server[Report] = uploadFails ? null : FakeServer.Accepted;
        if (!uploadFails)
            Server["getQuickMatchType"] = null;

        Screen.QucikMatchModeCon.UpdataScore(1, 10, false);
        Screen.GetMatchData();
        Loop.Advance(2);

        Assert.Equal(uploadFails, Posted(Report).Count > 1);
    }

    [Fact]
    public void TheResultsWaitForTheServerAndEarnNeitherExperienceNorAPlaceInTheRanking()
    {
        Server[Report] = null;
        Fetch("0 1 2 0", "1#3_4");
        Screen.GetMatchData();
        // 3 + 4 = 7, so this is the right answer behind the "1/1" below.
        Answer(7);
        Loop.Advance(10);
        Assert.Null(Results);

        Server[Report] = FakeServer.Accepted;
        // Nothing is pressed here, so the results can open only because the report is repeated by
        // itself.
        Loop.Advance(10);

        Assert.Equal(("1/1", false), (Results!.right_t.Text, Results.nextButtonSame.Live));
        Assert.Equal(0, studentData.getNowWorkExp(Track.Plus));
        Assert.Empty(Posted("sendRanksScore"));
    }

    void Fetch(string type, string questions)
    {
        // Zip pairs by position and stops at the shorter list, so type needs exactly four parts
        // for the questions to land under quedatas.
        var members = ((string[])["module", "level", "lenth", "speed", "quedatas"])
            .Zip([.. type.Split(' '), questions], (name, value) => $"\"{name}\":\"{value}\"");
        Server["getQuickMatchType"] = """{"result":"200","data":{""" + string.Join(',', members) + "}}";
        Screen.GetMatchData();
        Loop.Advance(1);
    }
}
