namespace Velquorin.Game;

/// <summary>What a history panel shows.</summary>
enum HisType
{
    /// <summary>The play history of this device's player, filled whenever the panel is shown.</summary>
    nor,

    /// <summary>That player's examination reports, filled whenever the panel is shown.</summary>
    test,

    /// <summary>A pupil's play history, filled on request.</summary>
    teahis,
}

/// <summary>Lists the lines of a play history or the examination reports, newest first. A line that lacks fields is left out.</summary>
sealed class workHistory(HisType histype) : Component
{
    public const string Nothing = "-";
    public const string Failed = "Didn't Pass";

    const int MostLines = 16;

    static readonly string[] ClearNames =
        [Failed, "Pass", "1st DAN", "2nd DAN", "3rd DAN", "4th DAN", "5th DAN", "6th DAN", "7th DAN", "8th DAN", "9th DAN", "10th DAN"];

    /// <summary>Holds the lines, and arranges them.</summary>
    public Node SetPar = null!;

    /// <summary>Makes a line of the given cells.</summary>
    public Func<string[], Node> messagePanelOr = null!;

    /// <summary>The entries being shown.</summary>
    string[] message = [];

    /// <summary>Shows the play history of this device's player.</summary>
    public void StuOpenHis()
    {
        message = studentData.loadAllHistroy();
        SetWorkHistoty();
    }

    /// <summary>Shows a play history as the server keeps it: every entry followed by "#", up to the first empty one.</summary>
    public void setStuWrokhis(string _his)
    {
        message = _his.Contains('#') ? [.. _his.Split('#').TakeWhile(entry => entry != studentData.NoHistory)] : [];
        SetWorkHistoty();
    }

    public void closePanle() => Node.Active = false;

    protected override void OnEnabled()
    {
        if (histype == HisType.nor)
        {
            StuOpenHis();
        }
        else if (histype == HisType.test)
        {
            message = studentData.loadTestHistroy();
            SetTestHistoty();
        }
    }

    static string[]? PlayCells(string[] fields) => fields is [var date, var time, var mode, var level, var answers, var score, .. var rest]
        ? [date, time, Grouped(mode), Grouped(WithRowWord(level)), Answers(answers), Grouped(score), At(rest, 0), At(rest, 1)]
        : null;

    static string[]? ReportCells(string[] fields) =>
        fields is [var date, var time, var kind, var grade, var plus, var mul, var div, var total, var duration, .. var rest]
            ? [date, time, kind, grade, plus, Section(mul), Section(div), total, duration, Result(At(rest, 0)), At(rest, 1)]
            : null;

    static string At(string[] fields, int index) => fields.ElementAtOrDefault(index) ?? Nothing;

    static string Grouped(string field) => int.TryParse(field, out var number) ? keyPadInput.SetDotInValue(number) : field;

    static string WithRowWord(string level) => gamedate.FontLan == 1 ? level.Replace('笔', '口') : level.Replace('口', '笔');

    /// <summary>An examination writes 0 as its number of questions.</summary>
    static string Answers(string field) => field.Split('/') is [var right, "0"] ? right : field;

    /// <summary>A section that the grade does not have scores -1.</summary>
    static string Section(string score) => score == "-1" ? Nothing : score;

    static string Result(string field) => int.TryParse(field, out var index) ? At(ClearNames, index) : Nothing;

    void SetWorkHistoty() => Fill(PlayCells);

    void SetTestHistoty() => Fill(ReportCells);

    void Fill(Func<string[], string[]?> cellsOf)
    {
        SetPar.Clear();
        SetPar.With(message.Take(MostLines).Select(StoredLine.Fields).Select(cellsOf).OfType<string[]>().Select(messagePanelOr));
        SetPar.GetAbove<ScrollView>()?.Offset = 0;
    }
}
