namespace Velquorin.Game;

// After the last paper: the end panel, the upload, the history line and the review of the answers.
sealed partial class schoolMatch : IUnsavedResult
{
    public schoolTesEnd testEndPanel = null!, testEndPanelDRUV = null!;

    /// <summary>The review's lists of papers.</summary>
    public HintPanel SelcetCheckPanel = null!, SelcetCheckPanelDRUV = null!;

    bool resultRecorded;

    /// <summary>The history line is in the record, which the device kept on "Game over", before the record's upload.</summary>
    bool historyKept;

    /// <summary>The scores have yet to reach the server; <see cref="scoresKept"/> says whether the device has them meanwhile.</summary>
    bool scoresUnsent, scoresKept;

    public bool IsUnsaved => testingEnd && (!resultRecorded || scoresUnsent);

    public bool IsKept => scoresKept && (resultRecorded || historyKept);

    schoolTesEnd EndPanel => IsInternational ? testEndPanelDRUV : testEndPanel;

    Node PaperList => (IsInternational ? SelcetCheckPanelDRUV : SelcetCheckPanel).Node;

    int[] Scores => [.. Papers.Select(paper => paper.allScore)];

    /// <summary>The button of "Game over" ends the wait for the results.</summary>
    public void SkipToResults()
    {
        if (!IsCallPending(setTestEndPanel))
            return;
        CancelCall(setTestEndPanel);
        setTestEndPanel();
    }

    /// <summary>From the end panel to the list of papers, or back.</summary>
    public void setCheckQueAns(bool _on)
    {
        MatchChosePanel.Active = false;
        EndPanel.Node.Active = !_on;
        PaperList.Active = _on;
    }

    /// <summary>Shows a finished paper on its sheets, with the answers beside the keys.</summary>
    public void selectCheckAns(int _index)
    {
        PaperList.Active = false;
        Prepare(_index);
        var parts = Papers[_index].Parts;
        foreach (var (kind, questions, keys, answers, _) in parts)
        {
            if (kind == ExamSection.Rows)
                abHorCon.SetCheckAns(questions, answers, keys);
            else if (kind == ExamSection.Multiplication)
                abMulCon.SetCheckAns_mul(questions, answers, keys);
            else
                abDivCon.SetCheckAns_div(questions, answers, keys);
            Sheet(kind)!.openRightAns();
            Sheet(kind)!.timeSet.Active = false;
        }
        changeMatchTpye(parts[0].Kind);
    }

    /// <summary>From a reviewed paper back to the list.</summary>
    public void backSelectCheckAns() => StartRoutine(AfterSlide(() =>
    {
        changeMatchTpye(NoSheet);
        setCheckQueAns(true);
    }));

    /// <summary>Plays the same competition again, in the same group.</summary>
    public void ResetScene()
    {
        RecordResult();
        Scenes.Load(Scenes.Name);
    }

    void FillEndPanel()
    {
        foreach (var (step, paper) in Papers.Index())
        {
            EndPanel.time[step].Text = timeCount.MinutesAndSeconds(paper.TimeUsed[0] * Minute + paper.TimeUsed[1]);
            EndPanel.score[step].Text = $"{paper.allScore}";
        }
        EndPanel.allScore.Text = $"{NorMatchScroe}";
        EndPanel.allSameScore.Text = IsInternational ? "" : $"{SameMatchScore}";
        EndPanel.LevelName.Text = GroupName;
        EndPanel.PlayerName.Text = studentData.getStuedentName();
    }

    void setTestEndPanel()
    {
        testEndHint.Node.Active = false;
        StartRoutine(AfterSlide(() =>
        {
            changeMatchTpye(NoSheet);
            EndPanel.Node.Active = true;
            Sounds.Win.Play();
            StartRoutine(TestEndPro());
        }));
    }

    /// <summary>Records the result, then uploads the scores, once: a server that never answers holds back nothing of the record.</summary>
    Routine TestEndPro()
    {
        RecordResult();
        yield return Wait.For(IsInternational ? setPlayerDataLoadRankDataDRUV() : setPlayerDataLoadRankData());
    }

    Routine setPlayerDataLoadRankData() => Connect(UploadScores(), () => ShowGroup(netCon.SchoolType));

    Routine setPlayerDataLoadRankDataDRUV() => Connect(UploadScores(), () => ShowGroup(netCon.DRUVType));

    /// <summary>Keeps the scores on the device as soon as the last paper is in, until the server has them.</summary>
    void KeepScores()
    {
        scoresUnsent = true;
        scoresKept = UnsentPaperScores.Keep(IsInternational, matchLevel, Scores);
    }

    /// <summary>Sends the kept sittings, this one last, or this one alone where the device could not keep it.</summary>
    Wait UploadScores()
    {
        var upload = scoresKept
            ? UnsentPaperScores.Send(IsInternational)
            : IsInternational ? netCon.SaveDRUVData(matchLevel, Scores) : netCon.SaveSchoolData(matchLevel, Scores);
        return LastingCall.Run(Settle(upload), scoresKept);

        Routine Settle(Routine upload)
        {
            yield return Wait.For(upload);
            scoresUnsent = scoresKept ? UnsentPaperScores.Holds(IsInternational) : netCon.returnMessage() == Outcome.NetworkError;
        }
    }

    /// <summary>
    /// Writes a finished competition into the play history on "Game over", and keeps the record on the device, so that a close or a kill
    /// in its pause loses nothing; the record's upload waits for the end panel.
    /// </summary>
    void KeepHistoryLine()
    {
        var (mode, rightAnswers) = IsInternational ? ("DRUV", allRightans) : ("Inter-school", norallRightans);
        studentData.saveGamePlayerHis(mode, GroupName, rightAnswers, allQues, NorMatchScroe, AllTestTime, false);
        UnsentRecord.Keep();
        historyKept = UnsentRecord.Kept;
    }

    /// <summary>Saves the record with the finished competition's history line, once: at the end panel, or on leaving before it.</summary>
    void RecordResult()
    {
        if (!testingEnd || resultRecorded)
            return;
        resultRecorded = true;
        studentData.saveDataInLocal();
    }
}
