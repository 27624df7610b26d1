/*
 * Turns the master's '&'-separated messages into the state of a player's screen. JoinRoomSul comes
 * first, since messages are matched against the account and Rid it stores. ReciveRoomMasterMes
 * then dispatches on the first field: a pairing, a round's questions, a start signal, a verdict or
 * a resumption, with pairings and questions confirmed to the master. ReceivedQue sets up matchQues
 * and queScores, which Book needs before it can record a result. Book serves both freshly judged
 * answers and those restored by Resume.
 */
namespace Velquorin.Game;

/// <summary>A player's screen: it follows the master's messages, and flashes, judges and scores each question itself.</summary>
sealed partial class worldmatchStu : QuestionFlasher
{
    const string Eliminated = "You have been eliminated. Keep up your good work!";
    const string ScorePrefix = "Score: ";

    public WSMgr netcon = null!;
    public Label stepText = null!;
    public Label battleNameText = null!;
    public Label RoomidText = null!;
    public Label AllScoreText = null!;
    public Label[] queScoreTexts = [];
    public Label[] queTimeTexts = [];
    public Node OutGameButton = null!;

    matchStumes stumes = new();
    /// <summary>
    /// One entry for each question of the round, zero until booked; ReceivedQue replaces the array
    /// with each new round.
    /// </summary>
    long[] queScores = [];

    /// <summary>The player has answered (true for right), or has learned how the round went (true for going on).</summary>
    public event Action<bool>? Judged;

    /// <summary>The player has been eliminated, and ignores the rounds that follow.</summary>
    public bool MatchLose { get; private set; }

    /// <summary>The next "group" begins a new competition, whether or not the end panel is showing.</summary>
    public bool CompetitionIsOver { get; set; }

    public void JoinRoomSul(string rid, string roomNumber, string name, string accountId)
    {
        stumes = new matchStumes { Rid = rid, longid = accountId, StuName = Payload.SafeName(name) };
        RoomidText.Text = "Room Number " + roomNumber;
        ReSertGame();
    }

    /// <summary>Clears the screen for a new competition.</summary>
    public void ReSertGame()
    {
        // Stopping comes first, so that no flash, countdown or late hint is left running on the
        // question list emptied next.
        StopRun();
        (matchQues, Question, queindex) = ([], null, -1);
        MatchLose = CompetitionIsOver = false;
        Tell(WSMgr.WaitingForPlayers, "");
        AllScoreText.Text = ScorePrefix;
        battleNameText.Text = stumes.StuName;
        OutGameButton.Active = false;
        ClearAnswer();
        ClearCells();
    }

    public void ReciveRoomMasterMes(string message)
    {
        var fields = message.Split('&');
        // This runs before the switch because ReSertGame clears MatchLose; otherwise a player
        // eliminated last time would ignore the new competition's first pairing.
        if (fields[0] == WSMgr.SignGroup && CompetitionIsOver)
        {
            netcon.HideEnding();
            ReSertGame();
        }
        // The order of the cases matters: a refusal and a resumption still reach an eliminated
        // player, while the MatchLose case swallows everything below it.
        switch (fields)
        {
            case [WSMgr.SignRoomFull, var refused, ..] when refused == stumes.longid:
                netcon.Say("The room is full.", "Leave", netcon.EndButtonOutGame);
                Node.Active = false;
                break;
            // The slice takes whatever lies between the first four fields and the last three, so a
            // message of ten fields leaves three in state. The Rid is adopted because later
            // pairings and verdicts are looked up by it.
            case [WSMgr.SignReconect, var step, var accountId, var rid, .. var state, var victory, var mode, var form]
                when accountId == stumes.longid:
                stumes.Rid = rid;
                Resume(step, state, victory, mode, form);
                break;
            case var _ when MatchLose:
                break;
            case [WSMgr.SignGroup, .. var entries, var mode]:
                // Without an entry for this player the message is ignored, and no confirmation
                // goes out.
                if (entries.Select(GroupEntry.Parse).FirstOrDefault(entry => entry?.Rid == stumes.Rid) is { } own)
                    ReceivedGroup(OpponentOf(own, mode), confirm: true);
                break;
            case [WSMgr.SignQue, ..]:
                ReceivedQue(message, confirm: true);
                break;
            case [WSMgr.SignStart, var number, ..] when int.TryParse(number, out var index):
                startQue(index);
                break;
            case [WSMgr.SignVictory, .. var results]:
                if (results.Select(result => result.Split('_')).FirstOrDefault(parts => parts[0] == stumes.Rid) is [_, var verdict, ..])
                    GameEnd(verdict);
                break;
        }
    }

    /// <summary>Shows a final place on the screen itself.</summary>
    public void AllGameEnd(int place) => Tell("The competition ends", $"Your ranking is the {WSMgr.RoundThText(place)} place.");

    static string OpponentOf(GroupEntry entry, string mode) => mode == $"{WSMgr.Together}" ? "" : entry.BattleName;

    void Tell(string step, string line)
    {
        stepText.Text = step;
        flashquestion_text.Show(line, BoardInk.White);
    }

    /// <summary>
    /// A live pairing is confirmed here; Resume passes false because it sends a reply of its own.
    /// </summary>
    void ReceivedGroup(string opponent, bool confirm)
    {
        MatchLose = false;
        stumes.BattleName = opponent;
        battleNameText.Text = opponent == "" ? stumes.StuName : $"{stumes.StuName} VS {opponent}";
        stepText.Text = "Waiting for Questions....";
        AllScoreText.Text = ScorePrefix;
        OutGameButton.Active = false;
        if (confirm)
            groupokOk();
    }

    void ReceivedQue(string message, bool confirm)
    {
        var fields = message.Split('&');
        if (fields[^1] == Payload.QuestionForm)
        {
            // A round that cannot be parsed leaves the current one in place and returns before the
            // confirmation.
            if (fields is not [_, var timings, var items, _] || matchquedata.ParseRound(timings, items) is not { } round)
                return;
            // The open question is dropped while matchQues still holds its round. ClearCells and
            // ShowTotal come after the new list and scores, since they read them.
            DropQuestion();
            (matchQues, queindex) = (round, -1);
            queScores = new long[round.Count];
            stepText.Text = "Ready for the Competition...";
            ClearCells();
            ShowTotal();
        }
        if (confirm)
            QueSetOk();
    }

    void groupokOk() => netcon.RoomMemSendMes(Payload.Fields(WSMgr.SignReady, Payload.AfterGroup, stumes.Rid));

    void QueSetOk() => netcon.RoomMemSendMes(Payload.Fields(WSMgr.SignReady, Payload.AfterQuestions, stumes.Rid));

    /// <summary>Shows how the round went for this player.</summary>
    void GameEnd(string victory)
    {
        // The late hint would otherwise write over the verdict.
        CancelCall(LateNextHint);
        if (victory is not (Verdict.GoesOn or Verdict.Out))
            return;
        MatchLose = victory == Verdict.Out;
        if (MatchLose)
        {
            Tell(Eliminated, "Waiting for the game to end.");
            OutGameButton.Active = false;
        }
        else
        {
            Tell("Congratulations! You can enter the next round.", "Waiting for the start signal.");
        }
        (MatchLose ? Sounds.Lose : Sounds.Win).Play();
        Judged?.Invoke(!MatchLose);
    }

    /// <summary>Takes up the master's state after a lost link. A question that was running is dropped.</summary>
    void Resume(string step, string[] state, string victory, string mode, string form)
    {
        DropQuestion();
        MatchLose = victory == Verdict.Out;
        // An unreadable step becomes null, which matches none of the step cases below and counts
        // as not over.
        var stepNow = int.TryParse(step, out var number) ? (MatchStep?)number : null;
        // This compares the old flag with the new step, so it must precede the assignment that
        // follows.
        if (CompetitionIsOver && stepNow != MatchStep.Over)
            netcon.HideEnding();
        CompetitionIsOver = stepNow == MatchStep.Over;
        // Each step is matched with the number of state fields it needs; a mismatch changes
        // nothing further, but the reply below is still sent.
        switch (stepNow, state)
        {
            case var _ when MatchLose:
                Tell(Eliminated, "");
                break;
            case (MatchStep.Open, _):
                Tell(WSMgr.WaitingForPlayers, "");
                break;
            case (MatchStep.Grouped, [var entry]):
                flashquestion_text.Text = "";
                ResumePairing(entry, mode);
                break;
            case (MatchStep.Playing, [var entry, var timings, var items, _, var results]):
                ResumePairing(entry, mode);
                // The fields are put back into the form of a live question message, so that one
                // parser serves both. It must run before ScoesData, which depends on the new
                // round's size.
                ReceivedQue(Payload.Fields(WSMgr.SignQue, timings, items, form), confirm: false);
                ScoesData(results);
                break;
            case (MatchStep.RoundOver, _):
                Tell("The competition ends...", "");
                break;
        }
        netcon.RoomMemSendMes(Payload.Fields(WSMgr.SignReconect, 0, stumes.Rid, WSMgr.longid));
    }

    void ResumePairing(string entry, string mode)
    {
        if (GroupEntry.Parse(entry) is { } own)
            ReceivedGroup(OpponentOf(own, mode), confirm: false);
    }

    /// <summary>Restores the round's question results.</summary>
    void ScoesData(string results)
    {
        // Take keeps Book within queScores. An unreadable result is skipped without shifting the
        // others: if the second of three fails, the third is still booked at index 2.
        foreach (var (index, text) in results.Split('#').Take(matchQues.Count).Index())
        {
            if (QuestionResult.Parse(text) is { } result)
                Book(index, result);
        }
    }

    void Book(int index, QuestionResult result)
    {
        // The index must lie within the round, whereas missing labels are tolerated. Points are
        // assigned, not added, so booking a question twice does not count it twice.
        queScores[index] = result.Points;
        queScoreTexts.ElementAtOrDefault(index)?.Text = $"{index + 1}) {setdot(result.Points)}";
        queTimeTexts.ElementAtOrDefault(index)?.Text = $"{result.Seconds:F2}s";
        ShowTotal();
    }

    void ShowTotal()
    {
        // Summed afresh each time: 120, 0 and 80 give 200. SendScoreToNet reports this total, so
        // an answer is booked before it is sent.
        stumes.StuScore = queScores.Aggregate(0L, (total, points) => total + points);
        AllScoreText.Text = ScorePrefix + setdot(stumes.StuScore);
    }

    void ClearCells()
    {
        foreach (var (index, cell) in queScoreTexts.Index())
        {
            // With five questions, cells 1 to 5 show their number and the rest go blank, which
            // also makes their tiles clear.
            cell.Text = index < matchQues.Count ? $"{index + 1})" : "";
            queTimeTexts[index].Text = "";
        }
    }
}
