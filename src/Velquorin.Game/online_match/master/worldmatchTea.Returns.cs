namespace Velquorin.Game;

// Guests who lose their link and come back, the big-screen device, and playing again.
sealed partial class worldmatchTea
{
    const string LinkLost = "Network Connection Error";
    const string Returned = "Re-entered";

    /// <summary>The guests who were still away at a restart, and are removed one after the other.</summary>
    readonly List<matchStumes> OutNetStu = [];

    int OutNetIndex;

    /// <summary>The big-screen device, which takes no seat.</summary>
    matchStumes? stumes_big;

    public void GuestNetError(string _Rid)
    {
        if (Everyone.FirstOrDefault(player => player.Rid == _Rid) is { } lost)
        {
            lost.OnConnect = false;
            ShowLinkLost(lost);
            SetMoveMes($"{lost.StuName} {LinkLost}");
        }
        timeText.Text = Gathering;
        if (stumes_big?.Rid == _Rid)
            stumes_big.OnConnect = false;
    }

    /// <summary>A returning player has taken up the state that it was sent.</summary>
    public void GuestReconectSul(string _rid, string mes)
    {
        Log.Debug($"{_rid} {mes}");
        var accountId = mes.Split('&').ElementAtOrDefault(3);
        if (Everyone.FirstOrDefault(player => player.longid == accountId && !player.OnConnect) is not { } back)
            return;
        back.OnConnect = true;

        // It has taken up the pairing and the round's questions. A question that was running when it left is not run again on its
        // device, so it counts as unanswered: nobody waits for an answer that cannot come.
        back.Ready = matchStumes.Confirmed;
        back.reTimeText.Show(Returned, BoardInk.White);
        if (Stumeses_end.Contains(back))
        {
            back.scoreText.Show("Out", BoardInk.Grey);
        }
        else
        {
            var score = MactchStep switch { MatchStep.Playing => $"{back.StuScore}", MatchStep.Over => back.scoreText.Text, _ => "0" };
            back.scoreText.Show(score, BoardInk.White);
        }
        SetMoveMes($"{back.StuName} {Returned}");
    }

    /// <summary>Plays again in the same room, with everybody who is still there.</summary>
    public void ReSertGame() => ReSertGameStart();

    /// <summary>The room service has removed a lost guest: on to the next.</summary>
    public void ReveceCount()
    {
        if (OutNetIndex >= OutNetStu.Count)
            return;
        OutNetIndex++;
        RemoveNextLostGuest();
    }

    static void ShowLinkLost(matchStumes player) => player.reTimeText.Show(LinkLost, BoardInk.Yellow);

    /// <summary>A player who entered in the middle of the round has no results yet.</summary>
    string queScorsData(matchStumes t) => Payload.List(t.NowScoreData.Length == maxQueIndex ? t.NowScoreData : NoResults());

    /// <summary>Tells a returning player where the competition stands.</summary>
    void GusetReConnect(matchStumes player)
    {
        object[] state = MactchStep switch
        {
            MatchStep.Grouped => [GroupData(player)],
            MatchStep.Playing => [GroupData(player), queData(), NowQueIndex, queScorsData(player)],
            MatchStep.RoundOver => [VictoryData(player)],
            _ => [],
        };
        matchcon.RoomMasterSendMes(Payload.Fields(
            [WSMgr.SignReconect, (int)MactchStep, player.longid, player.Rid, .. state, player.victory, BattleMode, Payload.QuestionForm]));
    }

    /// <param name="entrant">Null when the device only announces its return.</param>
    void WelcomeBigScreen(matchStumes? entrant)
    {
        if (stumes_big is { OnConnect: false })
        {
            stumes_big.OnConnect = true;
            BigReConnect();
        }
        else if (stumes_big is null && entrant is not null)
        {
            stumes_big = entrant;
            SendBigMes("connectOk");
            if (MactchStep != MatchStep.Open)
                BigReConnect();
        }
    }

    void BigReConnect()
    {
        var board = Payload.Fields(Payload.List(Stumeses.Select(GroupData)), RoundField);
        var totals = Payload.List(Stumeses.Select(player => Payload.Parts(player.Rid, player.StuScore)));
        object[] state = MactchStep switch
        {
            MatchStep.Grouped => [board],
            MatchStep.Playing => [board, NowQueIndex, totals, queData()],
            MatchStep.RoundOver => [.. Stumeses.Select(VictoryData)],
            _ => [],
        };
        SendBigMes(MactchStep == MatchStep.Over ? EndMessage : Payload.Fields([WSMgr.SignReconect, (int)MactchStep, .. state]));
    }

    void SendBigMes(string _mes)
    {
        if (stumes_big is not null)
            matchcon.netSendTar(_mes, stumes_big.longid);
    }

    void ReSertGameStart()
    {
        SetNotOnNetStu();
        Stumeses.AddRange(Stumeses_end);
        Stumeses_end.Clear();
        FreeAllSeats();
        foreach (var (seat, player) in Stumeses.Index())
        {
            (player.victory, player.StuScore, player.NowScoreData) = (Verdict.Undecided, 0, []);
            Seat(player, seat);
        }
        BeginCompetition("The competition is ready to restart");
    }

    /// <summary>Drops the guests who are still away, and has the room service remove them.</summary>
    void SetNotOnNetStu()
    {
        matchcon.hintcon.OpenHintText("Waiting...", false);
        OutNetStu.Clear();
        OutNetStu.AddRange(Everyone.Where(player => !player.OnConnect));
        OutNetIndex = 0;
        Stumeses.RemoveAll(OutNetStu.Contains);
        Stumeses_end.RemoveAll(OutNetStu.Contains);
        Log.Debug($"setNotcoun {Stumeses.Count} {Stumeses_end.Count}");
        RemoveNextLostGuest();
    }

    void RemoveNextLostGuest()
    {
        if (OutNetStu.ElementAtOrDefault(OutNetIndex) is not { } guest)
        {
            matchcon.HideHint();
            return;
        }
        Log.Debug(guest.StuName);
        matchcon.MasOutMember(guest.longid);
    }
}
