namespace Velquorin.Game;

/// <summary>Whose profile a page shows.</summary>
enum fileTpye
{
    stu,
    tea,
}

/// <summary>Fills a page of the profile panel whenever it is shown.</summary>
sealed class fileUI(fileTpye fileTypeSelect) : Component
{
    // One text for each position of the display array.
    public Label[] stu_message = [];
    public Label[] tea_message = [];

    public Label DruvText = null!;
    public Label SchoolText = null!;

    protected override void OnEnabled()
    {
        if (fileTypeSelect == fileTpye.tea)
        {
            Fill(tea_message, netCon.getteaData());
            return;
        }
        Fill(stu_message, netCon.getStuData());
        DruvText.Text = netCon.StuDruvData;
        SchoolText.Text = netCon.StuSchoolData;
    }

    static void Fill(Label[] labels, string[] texts)
    {
        foreach (var (label, text) in labels.Zip(texts))
            label.Text = text;
    }
}
