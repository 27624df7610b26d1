/*
 * Runs a competition from the room master's side, with one button that moves it from step to step.
 * A press sends a payload to the room, marks the players as waiting and locks the flow; receipts
 * and answers mark them as ready again. A repeated check watches those marks and, once they are
 * complete, unlocks the button for the next press. MactchStep and allowInput together decide what
 * a press does, and HaveSendQue splits the locked playing step into "questions not yet confirmed"
 * and "question running". Pairing must come before the questions are sent, and these before a
 * question is started.
 */
namespace Velquorin.Game;

// The main button, and a round from its pairing to its last answer.
sealed partial class worldmatchTea
{
    const float CheckSeconds = 0.5f;
    const string Answering = "Answering the Question...";

    /// <summary>The main button may move the flow on; otherwise it sends again, or ends the running question.</summary>
    bool allowInput = true;

    /// <summary>Every player has confirmed the round's questions.</summary>
    bool HaveSendQue;

    /// <summary>A question is running.</summary>
    bool quetioning;

    /// <summary>
    /// Zero-based; it also picks the round's row in queconDatas.
    /// </summary>
    int roundIndex;

    /// <summary>The players that the current round needs.</summary>
    int NowRoundstuCount;

    /// <summary>The pairs that this round's grouping formed.</summary>
    int pairCount;

    /// <summary>The running question, or the next one between two questions.</summary>
    int NowQueIndex;

    /// <summary>
    /// A count, not the last index: with 5, the questions are 0 to 4 and the round ends when
    /// NowQueIndex reaches 5.
    /// </summary>
    int maxQueIndex;

    // The current round's timing items and question items.
    string questanddata = "";
    string Matchque = "";

    public MatchStep MactchStep { get; private set; }

    /// <summary>
    /// queData() already holds a "&amp;" between its two items, so the message has four fields:
    /// sign, timings, questions and form.
    /// </summary>
    string netQueMessage => Payload.Fields(WSMgr.SignQue, queData(), Payload.QuestionForm);

    /// <summary>
    /// With maxRound 3, the rounds are sent as "0", "1" and "-1".
    /// </summary>
    string RoundField => roundIndex >= maxRound - 1 ? Payload.FinalRound : $"{roundIndex}";

    public void MatchConbutton()
    {
        if (allowInput)
            Log.Debug($"step {MactchStep}");
        // A combination without a case does nothing. The CheckStuCount guards also log and sound
        // the refusal, so a press with too few players is answered although no case runs.
        switch (MactchStep, allowInput)
        {
            case (MatchStep.Open, true) when CheckStuCount():
                RandomGrouping();
                break;
            case (MatchStep.Grouped, true):
                SetQueMessage();
                break;
            case (MatchStep.Grouped, false):
                ReSendGroup();
                break;
            case (MatchStep.Playing, true):
                StartQue();
                break;
            case (MatchStep.Playing, false) when !HaveSendQue:
                reSendQue();
                break;
            // HaveSendQue is true here, so a question is running. The press ends it without the
            // missing answers, whose entries stay Unanswered.
            case (MatchStep.Playing, false):
                SetMoveMes("Next question ready.");
                OneQueEnd();
                break;
            case (MatchStep.RoundOver, true) when CheckStuCount():
                NextRound();
                break;
        }
    }

    /// <summary>A player has confirmed its pairing.</summary>
    public void GroupRanSulCount(string _rid) => TakeReceipt(_rid);

    /// <summary>A player has confirmed the round's questions.</summary>
    public void QueSulCount(string _rid) => TakeReceipt(_rid);

    /// <summary>An answer names no question, so it is booked to the one that is current when it arrives.</summary>
    public void GetqueScore(string _mes)
    {
        // Exactly four fields are needed, the last in the form "points_seconds". Anything else is
        // dropped before it can change the board or be passed on by SendBigMes.
        if (_mes.Split('&') is not [_, var rid, var totalText, var result] || !long.TryParse(totalText, out var total)
            || QuestionResult.Parse(result) is null)
            return;
        if (Stumeses.Find(player => player.Rid == rid) is { } sender)
        {
            // The player reports its total for the round, so it replaces the old one and is not
            // added to it.
            sender.StuScore = total;
            sender.scoreText.Show(setdot(total), BoardInk.Green);
            // After the last question NowQueIndex equals the array's length; a late answer then
            // still updates the total but has no entry to fill.
            if (NowQueIndex < sender.NowScoreData.Length)
                sender.NowScoreData[NowQueIndex] = result;
            SetMoveMes(sender.StuName + " Answered");
            ReSendTime(sender);
        }
        SendBigMes(_mes);
    }

    /// <summary>Gives everybody a random score, to try the board out.</summary>
    public void StuSetTestScore()
    {
        // Only the totals change; the results of the single questions stay, and nothing is sent.
        foreach (var player in Stumeses)
        {
            player.StuScore = Rng.Range(1, 1000);
            player.scoreText.Text = setdot(player.StuScore);
        }
    }

    /// <summary>
    /// The order matters, as GroupEntry.Parse reads the parts by position.
    /// </summary>
    static GroupEntry GroupData(matchStumes t) => new(t.Rid, t.BattleName, t.BattleId, t.StuName, t.stuallGroupIndex, t.GroupIndex);

    static string VictoryData(matchStumes t) => Payload.Parts(t.Rid, t.victory, t.StuName);

    /// <summary>Marks a player as having responded, with the time that took.</summary>
    static void ReSendTime(matchStumes player)
    {
        player.Ready = matchStumes.Confirmed;
        player.reTimeText.Text = $"OK {Time.Now - player.Retime:F2}s";
    }

    string queData() => Payload.Fields(questanddata, Matchque);

    /// <summary>
    /// Only a knockout needs a minimum, which starts at the room's capacity. A refusal is logged
    /// and sounded here, so callers need not report it.
    /// </summary>
    bool CheckStuCount()
    {
        if (BattleMode == WSMgr.Together || Stumeses.Count >= NowRoundstuCount)
            return true;
        SetMoveMes("Insufficient number of players.");
        Sounds.Wrong.Play();
        return false;
    }

    void RandomGrouping()
    {
        MactchStep = MatchStep.Grouped;
        if (BattleMode == WSMgr.Together)
            HideEmptySeats();
        else
            DrawPairs();
        StuCountText.Text = $"Number of Players: {Stumeses.Count}";
        // The marks are reset before the send, so the reset cannot wipe out a receipt for it.
        AwaitEveryone(CheckStuAllready);
        SetNetGroupMessage(WSMgr.SignGroup);
    }

    void HideEmptySeats()
    {
        // A box with one guest stays visible, and only the texts of its empty seat are blanked.
        foreach (var box in stuGroups)
        {
            box.Active = box.HavePeople.Contains(true);
            foreach (var seat in Enumerable.Range(0, 2).Where(seat => !box.HavePeople[seat]))
                box.Stuname[seat].Text = box.Score[seat].Text = box.retimes[seat].Text = "";
        }
    }

    /// <summary>Seats the remaining players in random pairs, and the eliminated ones after them. An odd player has no opponent.</summary>
    void DrawPairs()
    {
        Log.Debug($"{stuGroups.Length} {Stumeses.Count}");
        // Seat() only marks seats as taken, so the old seating must be cleared first.
        FreeAllSeats();
        // Rounds up: 5 players make 3 pairs, the last with a single player.
        pairCount = (Stumeses.Count + 1) / 2;
        foreach (var player in SeatInRandomPairs(Stumeses, firstSeat: 0))
        {
            player.victory = Verdict.Undecided;
            player.scoreText.Text = "0";
            stuGroups[player.stuallGroupIndex].BatteLine.Active = player.BattleId != "";
        }
        // Seating goes on without a gap: after 5 remaining players the first eliminated one gets
        // seat 5, next to the odd player in the third box. That box shows no battle line, since
        // the odd player's BattleId is empty.
        foreach (var player in SeatInRandomPairs(Stumeses_end, firstSeat: Stumeses.Count))
        {
            player.NameText.Color = BoardInk.Grey;
            player.scoreText.Show("Out", BoardInk.Grey);
        }
        SetMoveMes("Divide into groups.");
    }

    matchStumes[] SeatInRandomPairs(List<matchStumes> players, int firstSeat)
    {
        var pool = players.ToList();
        // ToArray makes the draw happen once; a lazy sequence would draw again each time it is
        // read.
        var drawn = players.Select(_ => Rng.Take(pool)).ToArray();
        foreach (var (index, player) in drawn.Index())
        {
            // Neighbours in the draw are opponents: 0 with 1, 2 with 3. With 5 players, index 4
            // looks for 5, finds null and gets empty opponent fields.
            var opponent = drawn.ElementAtOrDefault(index % 2 == 0 ? index + 1 : index - 1);
            (player.BattleId, player.BattleName, player.StuScore) = (opponent?.Rid ?? "", opponent?.StuName ?? "", 0);
            Seat(player, firstSeat + index);
        }
        return drawn;
    }

    /// <summary>Sends a "group" or a "victory" of the remaining players.</summary>
    void SetNetGroupMessage(string _sign) => matchcon.RoomMasterSendMes(_sign == WSMgr.SignGroup
        ? Payload.Fields([_sign, .. Stumeses.Select(GroupData), RoundField, BattleMode])
        : Payload.Fields([_sign, .. Stumeses.Select(VictoryData), BattleMode]));

    /// <summary>
    /// The ready marks are left alone, so players who have already confirmed still count.
    /// </summary>
    void ReSendGroup() => SetNetGroupMessage(WSMgr.SignGroup);

    /// <summary>Holds the button until a repeated check finds that everybody has responded.</summary>
    void AwaitEveryone(Action check)
    {
        // The check passed in must lead to its own CancelCall, as StepOk and OneQueEnd do;
        // otherwise it keeps firing.
        SendTimeStartCount();
        SetReadyCount();
        allowInput = false;
        CallEvery(CheckSeconds, CheckSeconds, check);
    }

    void SendTimeStartCount()
    {
        foreach (var player in Stumeses.Where(player => player.OnConnect))
        {
            player.Retime = Time.Now;
            player.reTimeText.Text = "WAIT 0";
        }
    }

    void SetReadyCount() => Stumeses.ForEach(player => player.Ready = matchStumes.Waiting);

    void TakeReceipt(string rid)
    {
        // A receipt from anyone outside the remaining players, such as an eliminated one, is
        // ignored.
        if (Stumeses.Find(player => player.Rid == rid) is not { } sender)
            return;
        ReSendTime(sender);
        SetMoveMes(sender.StuName + " Received successfully");
    }

    /// <summary>Nobody waits for a player whose link is lost.</summary>
    bool AllReady() => Stumeses.TrueForAll(player => !player.OnConnect || player.Ready == matchStumes.Confirmed);

    void CheckStuAllready()
    {
        // Also true when no remaining player is connected, so the step then completes at the first
        // check.
        if (AllReady())
            StepOk(MactchStep);
    }

    void StepOk(MatchStep _step)
    {
        allowInput = true;
        CancelCall(CheckStuAllready);
        // False after the pairing and true after the questions, which turns a locked press during
        // play from sending again into ending the question.
        HaveSendQue = _step == MatchStep.Playing;
        (buttonText.Text, timeText.Text) = HaveSendQue
            ? ("Competition commences", "Preparation completed")
            : ("Distribute the Questions", BattleMode == WSMgr.Together ? "Ready to finish" : "Grouping Successful");
    }

    void SetQueMessage()
    {
        var round = queconDatas[roundIndex];
        // A round that was not confirmed beforehand takes the editor's settings now; a confirmed
        // one keeps its questions.
        if (!round.IsConfirmed)
            TakeRoundData(roundIndex);
        (questanddata, Matchque, maxQueIndex) = (round.questanddata, round.Matchques, round.MaxIndex);
        MactchStep = MatchStep.Playing;
        NowQueIndex = 0;
        // NoResults() takes its length from maxQueIndex, so the round's data must be set before
        // this.
        Stumeses.ForEach(player => player.NowScoreData = NoResults());
        quemessage.Text = "";
        AwaitEveryone(CheckStuAllready);
        Log.Debug(netQueMessage);
        reSendQue();
        BigCon.setTeachStart(TeacherCue.LoadRound, netQueMessage);
    }

    string[] NoResults() => [.. Enumerable.Repeat(QuestionResult.Unanswered, maxQueIndex)];

    void reSendQue()
    {
        matchcon.RoomMasterSendMes(netQueMessage);
        SetMoveMes("Distribute the Questions.");
    }

    void StartQue()
    {
        if (quetioning)
            return;
        quetioning = true;
        // The payload carries the zero-based index, while the text shown to people counts from
        // one.
        var start = Payload.Fields(WSMgr.SignStart, NowQueIndex);
        var ordinal = WSMgr.RoundThText(NowQueIndex + 1);
        buttonText.Text = Answering;
        timeText.Text = $"{ordinal},{Answering}";
        Stumeses.ForEach(player => player.scoreText.Color = BoardInk.White);
        // From here on, being ready means having answered: GetqueScore sets the mark.
        AwaitEveryone(RepeatCheckAns);
        matchcon.RoomMasterSendMes(start);
        SetMoveMes(ordinal + ",Answering");
        Appealque(NowQueIndex);
        BigCon.setTeachStart(TeacherCue.StartQuestion, start);
        bigAppbutton.Active = true;
    }

    /// <summary>Writes a question of the round out with its answer; -1 clears the line.</summary>
    void Appealque(int _queindex) =>
        quemessage.Text = matchquedata.ParseRound(questanddata, Matchque)?.ElementAtOrDefault(_queindex) is { } question
            ? question.Formula + setdot(question.Answer)
            : "";

    /// <summary>
    /// Even when everybody has answered or lost the link, the question stays open while the big
    /// screen is still flashing it.
    /// </summary>
    bool CheckStuAllFinQue() => AllReady() && !BigCon.Flashing;

    void RepeatCheckAns()
    {
        if (CheckStuAllFinQue())
            OneQueEnd();
    }

    void OneQueEnd()
    {
        allowInput = true;
        quetioning = false;
        // Without this the next check would end the question again and skip one.
        CancelCall(RepeatCheckAns);
        timeText.Text = "Answers collected";
        Sounds.Notice.Play();
        // Moves on before the label and the test below: after the first of 5 questions the index
        // is 1 and the button names the second; after the fifth it is 5 and the round ends.
        NowQueIndex++;
        buttonText.Text = WSMgr.RoundThText(NowQueIndex + 1) + ",Start";
        if (NowQueIndex >= maxQueIndex)
            OneRoundEnd();
    }
}
