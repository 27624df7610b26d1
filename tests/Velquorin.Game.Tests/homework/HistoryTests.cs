/*
 * Checks how stored homework and exam reports become rows of the history list. Homework arrives as
 * one string in which # ends a line and _ parts its fields, while exam reports are saved one by
 * one and listed when the panel opens. Both are compared as cell texts joined by a bar.
 */
namespace Velquorin.Game.Tests;

public sealed class HistoryTests
{
    public HistoryTests()
    {
        Loop.Reset();
        Players.Pupil();
    }

    /// <summary>
    /// Missing fields show as a dash, and lines that are broken or lack their closing # are left
    /// out. The underscore inside an Image title does not split it, and a total of 0 is dropped, so
    /// 18/0 shows 18.
    /// </summary>
    [Theory]
    [InlineData("d_t_10+_3笔_18/20_12345_01:05_Redo#null#", "d|t|10+|3口|18/20|12,345|01:05|Redo")]
    [InlineData("d_t_Exam_DAN_18/0_99999999999#", "d|t|Exam|DAN|18|99999999999|-|-")]
    [InlineData("d_t_Image_rows:4_figures:5_7/10_900_-#", "d|t|Image|rows:4_figures:5|7/10|900|-|-")]
    [InlineData("#broken_line#d_t_m_l_1_2#null#d_t_m_l_3_4#", "d|t|m|l|1|2|-|-")]
    [InlineData("d_t_m_l_1_2")]
    public void APupilsHistoryShowsItsWholeLines(string stored, params string[] lines)
    {
        Scenes.Show(HistoryView.Build(out var history, HisType.teahis, 960, 500));

        history.setStuWrokhis(stored);

        Assert.Equal(lines, Lines(history));
    }

    [Fact]
    public void ExamReportsAreListedOnceHoweverOftenThePanelIsShown()
    {
        var panel = Scenes.Show(HistoryView.Build(out var history, HisType.test, 1200, 500));
        Assert.Empty(Lines(history));
        studentData.SaveTestReport("Abacus", "9th Grade", 80, -1, -1, 80, 65, 12, 0);
        studentData.SaveTestReport("Abacus", "DAN", 100, 90, 80, 270, 0, 2, 500);

        for (var showing = 0; showing < 2; showing++)
        {
            history.closePanle();
            panel.Active = true;
        }

        // The later report comes first. A score of -1 or a time of 0 shows as a dash, and 65
        // seconds as 01:05. The first two cells are cut off before comparing.
        Assert.Equal(
            ["Abacus|DAN|100|90|80|270|-|1st DAN|500", "Abacus|9th Grade|80|-|-|80|01:05|-|0"],
            Lines(history).Select(line => line.Split('|', 3)[2]));
    }

    static IEnumerable<string> Lines(workHistory history) => history.SetPar.Children.Where(line => line.Active)
        .Select(line => string.Join('|', line.Tree().OfType<Label>().Select(cell => cell.Text)));
}
