/*
 * Turns the room's text messages into what the hall sees. A message is a list of fields split at
 * '&', and its first field picks the handler. A group message clears the view and seats the
 * players, and later answers and verdicts find their box by the player's Rid, so seating has to
 * come first. In the final, answers go into a queue that the ranking works through one slide at a
 * time. A reconnect message is unpacked into ordinary messages and run through the same handlers.
 */
namespace Velquorin.Game;

/// <summary>
/// The view for the whole hall. On a big-screen device it shows the board, the questions and the final's ranking;
/// on the master's own device only the questions.
/// </summary>
sealed partial class worldmatchBig : QuestionFlasher
{
    public const int BoxesPerGroup = 5;

    const string FinalTitle = "Final Round";
    const float NameScale = 1.1f;
    const float ScoreScale = 1.2f;

    public Label StepText = null!;
    public BigGroup[] BigGroups = [];

    /// <summary>The board, which shares its width among the groups that have players.</summary>
    public Node AllGroupsTran = null!;

    /// <summary>The round field of the last "group".</summary>
    string RoundIndex = "";

    /// <summary>The current round is the final, so the ranking takes the board's place.</summary>
    bool LastMatch = true;

    /// <summary>
    /// The position in this sequence is the pair's number: pair 7 is the third box of the second
    /// group.
    /// </summary>
    IEnumerable<matchBattelGroup> Boxes => BigGroups.SelectMany(group => group.matchBattelGroups);

    public void ReveceNetMessage(string _mes)
    {
        // An unknown first field gives null, and the message is ignored.
        Action<string>? read = _mes.Split('&')[0] switch
        {
            WSMgr.SignGroup => GetStuMatchGroup,
            WSMgr.SignQue => ReceivedQue,
            WSMgr.SignStart => GetStuMatchStart,
            WSMgr.SignAns => GetStuMatchAns,
            WSMgr.SignVictory => GetStuMatchVictory,
            WSMgr.SignReconect => GetStuMatchReconet,
            _ => null,
        };
        read?.Invoke(_mes);
    }

    /// <summary>Drops what an earlier room left, when the device enters one as its big screen.</summary>
    public void ForgetRoom()
    {
        (matchQues, Question, queindex) = ([], null, -1);
        // setTeachStart only ever switches these on, so entering a room as its big screen has to
        // switch them off.
        TeachConMode = teachButton.Active = false;
        // The teacher's LoadRound cue hides the board, which a big screen needs again.
        AllGroupsTran.Active = true;
        StepText.Text = quemessage.Text = "";
    }

    /// <summary>
    /// Enabling the node wipes the view, so setTeachStart activates it before it shows a question.
    /// The loaded questions and the title survive.
    /// </summary>
    protected override void OnEnabled() => SetStart();

    static void SeatPlayer(matchBattelGroup box, int seat, string label, string rid, string name)
    {
        // An active box is also what earns its group a column on the board.
        box.Active = true;
        box.GroupIndexText.Text = label;
        box.Rid[seat] = rid;
        box.ScoreInt[seat] = 0;
        box.Stuname[seat].Text = name;
        box.Score[seat].Show("0", BoardInk.White);
    }

    /// <summary>
    /// Null for an empty rid or one that no box holds. Callers match the result with a positional
    /// pattern, which fails on null, so an unknown player is passed over.
    /// </summary>
    static (matchBattelGroup Box, int Seat)? FindSeat(IEnumerable<matchBattelGroup> boxes, string rid) =>
        rid != "" && boxes.FirstOrDefault(box => box.Rid.Contains(rid)) is { } found ? (found, Array.IndexOf(found.Rid, rid)) : null;

    /// <summary>Null for a text that is no round field.</summary>
    static string? RoundTitle(string round, string suffix, string final) =>
        round == Payload.FinalRound ? final : int.TryParse(round, out var index) ? WSMgr.RoundThText(index + 1) + suffix : null;

    /// <summary>Clears the view: no question, no ranking, an empty board.</summary>
    void SetStart()
    {
        StopRun();
        StopRanking();
        quePanel.Active = lastGroups.gridlayout.Active = false;
        // Takes all the ranking's lines rather than Finalists, which is empty by now because
        // StopRanking has set LastManCount to 0.
        foreach (var box in Boxes.Concat(lastGroups.matchBattelGroups))
            box.Vacate();
    }

    /// <summary>Shows as many board groups as a payload of so many fields can fill.</summary>
    void ShowGroupsFor(string[] fields) => SetGroupPos((fields.Length - 2) / (2 * BoxesPerGroup) + 1);

    void SetGroupPos(int GroupbigCount)
    {
        // A count of 0 switches every group off, as the final needs.
        foreach (var (index, group) in BigGroups.Index())
            group.gridlayout.Active = index < GroupbigCount;
    }

    void GetStuMatchGroup(string _mes)
    {
        var fields = _mes.Split('&');
        // Entries contain '_' and the round field does not, so the first field without one is the
        // round.
        var round = fields.Skip(1).FirstOrDefault(field => !field.Contains('_')) ?? "";
        if (RoundTitle(round, "Round", FinalTitle) is not { } title)
            return;
        // Comes after the round check, so a malformed message leaves the view as it was, and
        // before the seating, which it would undo.
        SetStart();
        (RoundIndex, LastMatch, StepText.Text) = (round, round == Payload.FinalRound, title);
        Sounds.Notice.Play();
        var entries = fields.Select(GroupEntry.Parse).OfType<GroupEntry>().ToList();
        if (LastMatch)
        {
            SetGroupPos(0);
            LineUpFinalists(entries);
            return;
        }

        // Two fields are not players and a group seats ten: 12 players make 14 fields, and 12 / 10
        // + 1 = 2 groups. Ten players also give 2, but a group without an active box takes no
        // width.
        ShowGroupsFor(fields);
        foreach (var entry in entries)
        {
            // A pair beyond the last box is skipped, and the other entries are still seated.
            if (Boxes.ElementAtOrDefault(entry.Pair) is not { } box)
                continue;
            SeatPlayer(box, entry.Seat, $"{entry.Pair + 1})", entry.Rid, entry.StuName);
            box.BatteLine.Active = true;
            box.Stuname[entry.Seat].Scaled(NameScale);
            box.Score[entry.Seat].Scaled(ScoreScale);
        }
    }

    void GetStuMatchAns(string _mes)
    {
        Log.Debug("big " + _mes);
        if (_mes.Split('&') is not [_, var rid, var totalText, ..] || !long.TryParse(totalText, out var total))
            return;
        if (FindSeat(Boxes, rid) is var (box, seat))
            box.Score[seat].Show(setdot(total), BoardInk.Green);
        // The ranking shows this total only when OnUpdate takes it from the queue, so answers that
        // arrive during a slide wait their turn.
        if (LastMatch)
            GetQueScores.Enqueue((rid, total));
    }

    void GetStuMatchVictory(string _mes)
    {
        foreach (var result in _mes.Split('&').Skip(1))
        {
            if (result.Split('_') is not [var rid, var victory, ..] || FindSeat(Boxes, rid) is not var (box, seat))
                continue;
            // Any other verdict leaves the score on show.
            if (victory == Verdict.GoesOn)
                box.Score[seat].Show("Win", BoardInk.Green);
            else if (victory == Verdict.Out)
                box.Score[seat].Show("Out", BoardInk.Grey);
        }
    }

    /// <summary>Rebuilds the view of a competition that is under way.</summary>
    void GetStuMatchReconet(string _mes)
    {
        var fields = _mes.Split('&');
        // A missing or unreadable step becomes null and matches no case, as does a step with the
        // wrong number of fields; the view then stays unchanged.
        var step = int.TryParse(fields.ElementAtOrDefault(1), out var number) ? (MatchStep?)number : null;
        switch (step, fields)
        {
            case (MatchStep.Grouped, [_, _, var entries, var round]):
                RebuildBoard(entries, round);
                break;
            case (MatchStep.Playing, [_, _, var entries, var round, var current, var totals, var timings, var items])
                when int.TryParse(current, out var question):
                RebuildBoard(entries, round);
                // Replays each total as an answer. This must follow RebuildBoard, which sets the
                // scores to 0 and empties the ranking's queue. An empty list yields a message with
                // too few fields, which GetStuMatchAns ignores.
                foreach (var total in totals.Split('#'))
                    GetStuMatchAns(Payload.Fields([WSMgr.SignAns, .. total.Split('_')]));
                StepText.Text += WSMgr.RoundThText(question) + " Questions";
                // Only loads the questions; flashing waits for a start message.
                ReceivedQue(Payload.Fields(WSMgr.SignQue, timings, items, Payload.QuestionForm));
                break;
            case (MatchStep.RoundOver, [_, _, .. var results]):
                // No group message is replayed here, so the view has to be cleared directly before
                // the winners are seated.
                SetStart();
                ShowGroupsFor(fields);
                SeatWinners(results);
                break;
        }
    }

    void RebuildBoard(string entries, string round)
    {
        // Rewrites the '#' list as a group message, so a rebuilt board is seated by the same code
        // as a new one.
        GetStuMatchGroup(Payload.Fields([WSMgr.SignGroup, .. entries.Split('#', StringSplitOptions.RemoveEmptyEntries), round]));
        StepText.Text = RoundTitle(RoundIndex, " Round", FinalTitle + " ") ?? "";
    }

    void SeatWinners(string[] results)
    {
        // The winners stand on the board, so later answers must not be queued for the ranking.
        LastMatch = false;
        foreach (var (index, result) in results.Index())
        {
            // Results come in seat order, two to a box: index 5 is pair 2, seat 1. A skipped
            // result still uses up its index, so those after it keep their places.
            var (pair, seat) = Math.DivRem(index, 2);
            if (Boxes.ElementAtOrDefault(pair) is not { } box || result.Split('_') is not [var rid, _, var name])
                continue;
            SeatPlayer(box, seat, $"{pair / BoxesPerGroup + 1})", rid, name);
            box.Score[seat].Show("胜出", BoardInk.Green);
        }
    }
}
