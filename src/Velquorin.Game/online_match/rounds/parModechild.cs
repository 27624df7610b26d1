namespace Velquorin.Game;

/// <summary>One round in the editor: how many questions it has, and a row for each. Hidden rows keep their choices.</summary>
sealed class parModechild : Component
{
    /// <summary>Makes a question row.</summary>
    public Func<ParDropcon> OrPar = null!;

    /// <summary>The parent of the rows.</summary>
    public Node ParSetTran = null!;

    public Dropdown QueCountDrop = null!;
    public Label NowRoundText = null!;

    int NowQueCountIndex;

    public ParDropcon[] ParDropS { get; private set; } = [];

    public int NowQueCount => ParDorpSet.MinMaxQueCount[NowQueCountIndex];

    IEnumerable<QuestionChoices> Questions => ParDropS.Take(NowQueCount).Select(row => row.GetDropIndexs());

    /// <summary>Builds the panel.</summary>
    public void SetStartDropDataPro()
    {
        QueCountDrop.SetOptions(ParDorpSet.MinMaxQueCount.Select(count => $"Questions: {count}"));
        ParDropS = [.. Enumerable.Range(0, ParDorpSet.MostQuestions).Select(_ => OrPar())];
        foreach (var (index, row) in ParDropS.Index())
        {
            ParSetTran.Add(row.Node);
            row.RoundText.Text = WSMgr.RoundThText(index + 1);
            row.SetDropStarDrop();
        }
        SetDropQueCount(0);
    }

    public void SetDropQueCount(int _Index)
    {
        NowQueCountIndex = _Index;
        QueCountDrop.SetValueSilently(_Index);
        setParDropSself();
    }

    /// <summary>The question count, the timing items, and question items that are drawn anew at every call.</summary>
    public string[] GetDropQueDatePro() => Logged(NowQueCount, question => question.TimingItem, question => question.DrawQuestion());

    /// <summary>The round's settings as a preset holds them: the count's position, the choice items and the kind items.</summary>
    public string[] GetDropQueDateProIndex() => Logged(NowQueCountIndex, question => question.ChoiceItem, question => question.KindItem);

    /// <summary>Applies stored settings. False, with nothing changed, when they are damaged.</summary>
    public bool SetSaveData(string[] _Data)
    {
        if (_Data is not [var countText, var choiceItems, var kindItems] || !int.TryParse(countText, out var countIndex)
            || ParDorpSet.MinMaxQueCount.ElementAtOrDefault(countIndex) is not (> 0 and var count))
            return false;
        var loaded = ParDropS.Zip(choiceItems.Split('#'), kindItems.Split('#')).Take(count)
            .Select(stored => stored.First.GetDropIndexs().Loading(stored.Second, stored.Third))
            .OfType<QuestionChoices>()
            .ToList();
        if (loaded.Count < count)
            return false;

        SetDropQueCount(countIndex);
        foreach (var (row, choices) in ParDropS.Zip(loaded))
            row.Load(choices);
        return true;
    }

    void setParDropSself()
    {
        foreach (var (index, row) in ParDropS.Index())
            row.Node.Active = index < NowQueCount;
    }

    string[] Logged(int first, Func<QuestionChoices, string> second, Func<QuestionChoices, string> third)
    {
        string[] fields = [$"{first}", Payload.List(Questions.Select(second)), Payload.List(Questions.Select(third))];
        foreach (var (index, text) in fields.Index())
            Log.Debug($"{index + 1} {text}");
        return fields;
    }
}
