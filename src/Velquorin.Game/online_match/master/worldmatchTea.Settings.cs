namespace Velquorin.Game;

// The panel in which the teacher settles each round's questions.
sealed partial class worldmatchTea
{
    /// <summary>The names of the standard stages, whose settings are <see cref="ParDorpSet.queCASEES"/>.</summary>
    public static readonly string[] quesNames2 =
    [
        "1.Top 128, Total questions: 5",
        "2.Top 64, Total questions: 5",
        "3.Top 32, Total questions: 5",
        "4.Top 16, Total questions: 5",
        "5.Top 8, Total questions: 9",
    ];

    public Node quesDataSetObj = null!;

    /// <summary>The strip in which a standard stage is chosen for each round.</summary>
    public Node matchsetPanel = null!;

    public ParDorpSet ParDropCon = null!;

    /// <summary>One row for each round that a room can have.</summary>
    public quedatacon[] queconDatas = [];

    public void OpenSetqueconData()
    {
        if (HaveSendQue)
            return;
        OpenCasePanel();
        OpenReSelfQue();
    }

    public void OpenCasePanel()
    {
        foreach (var (index, round) in queconDatas.Index())
        {
            round.Node.Active = index < maxRound;
            round.RoundName.Text = ParDorpSet.RoundTitle(index, maxRound);
            round.DropDownQue.SetOptions(quesNames2);
            round.DropDownQue.SetValueSilently(round.quelevel);
        }
    }

    public void OpenCasePanelPro() => matchsetPanel.Active = true;

    /// <summary>Loads each round's chosen stage into the editor.</summary>
    public void CaseOk() =>
        ParDropCon.SetCaseData([.. queconDatas.Select(round => round.Node.Active ? round.quelevel : ParDorpSet.NoStage)]);

    /// <summary>Draws the questions of every round from the editor's settings.</summary>
    public void OkQuedata()
    {
        for (var round = 0; round < maxRound; round++)
            TakeRoundData(round);
        quesDataSetObj.Active = false;
    }

    public void OpenReSelfQue()
    {
        quesDataSetObj.Active = ParDropCon.Node.Active = true;
        ParDropCon.SetStartDropDataPro(maxRound, _OpenBack: false);
    }

    public void CloseReSelfQue() => quesDataSetObj.Active = ParDropCon.Node.Active = false;

    void TakeRoundData(int round) => queconDatas[round].Confirm(ParDropCon.GetDropQueDatePro(round));
}
