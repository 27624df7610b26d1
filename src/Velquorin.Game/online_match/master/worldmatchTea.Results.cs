namespace Velquorin.Game;

// Who goes on after a round, and the ranking after the last.
sealed partial class worldmatchTea
{
    const float BeforePlacesSeconds = 0.2f;

    /// <summary>The "gameend" payload, kept for a big screen that enters late.</summary>
    string EndMessage = "";

    /// <summary>
    /// Orders the finalists by falling score. It swaps the first of the best into each place, and those swaps decide how ties fall.
    /// </summary>
    static matchStumes[] Sort(IEnumerable<matchStumes> list)
    {
        var ranked = list.ToArray();
        for (var place = 0; place < ranked.Length - 1; place++)
        {
            var best = Enumerable.Range(place, ranked.Length - place).MaxBy(index => ranked[index].StuScore);
            (ranked[place], ranked[best]) = (ranked[best], ranked[place]);
        }
        return ranked;
    }

    /// <summary>A tie goes to the later entrant, and to chance when neither has scored.</summary>
    static matchStumes WinnerOf(matchStumes earlier, matchStumes later) => (earlier.StuScore, later.StuScore) switch
    {
        (0, 0) => Rng.Range(0, 100) < 50 ? earlier : later,
        var (first, second) => first > second ? earlier : later,
    };

    void OneRoundEnd()
    {
        HaveSendQue = false;

        // Each box sends one player on, also when the opponent has left.
        var goingOn = Stumeses.DistinctBy(player => player.stuallGroupIndex).Count();
        if (goingOn < EndStuCount || roundIndex >= maxRound - 1)
        {
            EndGame();
            return;
        }
        MactchStep = MatchStep.RoundOver;
        buttonText.Text = WSMgr.RoundThText(roundIndex + 2) + " Round,Ready";
        timeText.Text = WSMgr.RoundThText(roundIndex + 1) + " Round,End";
        SetMoveMes(timeText.Text);
        CheckStuWin();
        NowRoundstuCount /= 2;

        var losers = Stumeses.FindAll(player => player.victory == Verdict.Out);
        Stumeses_end.AddRange(losers);
        if (LastRoundOutStuedent && maxRound == roundIndex + 2)
            Stumeses_other.AddRange(losers);
        Stumeses.RemoveAll(losers.Contains);
    }

    /// <summary>Decides every pair. A player whose opponent has left goes on.</summary>
    void CheckStuWin()
    {
        for (var index = 0; index < pairCount; index++)
        {
            var pair = Stumeses.FindAll(player => player.stuallGroupIndex == index);
            var winner = pair is [var earlier, var later] ? WinnerOf(earlier, later) : pair.FirstOrDefault();
            foreach (var player in pair)
            {
                player.victory = player == winner ? Verdict.GoesOn : Verdict.Out;
                player.scoreText.Color = player == winner ? BoardInk.Green : BoardInk.White;
            }
        }
        SetNetGroupMessage(WSMgr.SignVictory);
    }

    void NextRound()
    {
        Log.Debug($"{Stumeses.Count} {Stumeses_end.Count}");
        roundIndex++;
        RandomGrouping();
    }

    void EndGame()
    {
        MactchStep = MatchStep.Over;
        Log.Debug("比赛结束");
        buttonText.Text = WSMgr.CompetitionOver;

        var ranked = Sort(Stumeses);
        var unplaced = Stumeses.FindAll(player => player.StuScore == 0);
        unplaced.ForEach(player => player.StuRank = "0");
        List<string> fields =
        [
            WSMgr.SignGameend,
            .. ranked.Index().Where(at => at.Item.StuScore != 0)
                .Select(at => Payload.Parts(at.Item.StuName, at.Item.StuScore, at.Index + 1)),
            .. unplaced.Select(player => Payload.Parts(player.StuName, 0, player.StuRank)),
        ];
        if (LastRoundOutStuedent && Stumeses_other.Count > 0)
            fields.Add(Payload.List(Stumeses_other.Select(player => player.StuName)));
        EndMessage = Payload.Fields(fields);

        Log.Debug(EndMessage);
        matchcon.RoomMasterSendMes(EndMessage);
        matchcon.GameEnd(EndMessage);
        SetMoveMes(WSMgr.CompetitionOver);
        StartRoutine(SendAllRank([.. ranked.Select((player, index) => (player.longid, player.StuScore == 0 ? 0 : index + 1))]));
    }

    Routine SendAllRank(List<(string AccountId, int Place)> list)
    {
        yield return Wait.Seconds(BeforePlacesSeconds);
        foreach (var (accountId, place) in list)
        {
            matchcon.netSendTar(Payload.Fields(WSMgr.SignOneRank, place), accountId);
            yield return Wait.Frame;
        }
    }
}
