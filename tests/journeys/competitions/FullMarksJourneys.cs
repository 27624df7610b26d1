namespace Velquorin.Journeys;

public class FullMarksJourneys
{
    [Fact]
    public void EveryGroupOfBothCompetitionsCanBeWonFromTheNumbersOnTheScreen()
    {
        using var school = new School();
        var teacher = school.Pilot().Login("teacher").OpenCompetition(CompetitionSteps.SchoolMatch);
        foreach (var group in (string[])["Dolphin Group", "Excel Group", "Advanced Group", "Champion Group", "Elite Group"])
        {
            Sit(teacher, "#LevelDrop", group);
            Assert.Equal(("800", "800"), (teacher.TextOf("#testEndPanel.allScore"), teacher.TextOf("#testEndPanel.allSameScore")));
            teacher.Tap("Play again");
        }

        teacher.Tap("#Back").UntilScene(SceneIndex.Menu).OpenCompetition(CompetitionSteps.International);
        foreach (var group in (string[])["GroupA", "GroupB", "GroupC", "GroupD", "GroupE"])
        {
            Sit(teacher, "#LevelDropDRUV", group);
            Assert.Equal(("1000", "200"), (teacher.TextOf("#testEndPanelDRUV.allScore"), teacher.TextOf("#testEndPanelDRUV.score[6]")));
            teacher.Tap("Play again");
        }
    }

    static void Sit(Pilot teacher, string dropdown, string group)
    {
        if (teacher.Do($"reach {dropdown}").TextOf(dropdown) != group)
            teacher.Tap(dropdown).Wait(0.3).Tap(group);
        teacher.SitPapers().UntilResults();
        Assert.True(teacher.Shows(group));
        Assert.False(teacher.Shows("Network connection error"));
    }
}
