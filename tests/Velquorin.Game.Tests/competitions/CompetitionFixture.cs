namespace Velquorin.Game.Tests;

/// <summary>The real competition scene, with a server that takes uploads.</summary>
public abstract class CompetitionFixture : ShellTest
{
    private protected schoolMatch screen = null!;

    protected CompetitionFixture()
    {
        server["saveSchoolMatch"] = server["saveMorlexMatch"] = FakeServer.Accepted;
        schoolMatch.matchLevel = netCon.SchoolType = netCon.DRUVType = 0;
        schoolMatch.autoWaitTime = 1;
    }

    private protected PagedSheet[] Sheets => [screen.abHorCon, screen.abMulCon, screen.abDivCon];

    private protected PagedSheet Front => Assert.Single(Sheets, sheet => sheet.Node.Active);

    /// <summary>Opens the set-up for a player whose group on the server is <paramref name="group"/>.</summary>
    protected void Enter(int competition, int group)
    {
        server["getSchoolMatchType"] = $$"""{"result":"200","data":"{{group}}"}""";
        (schoolMatch.ALLMatchType, netCon.DRUVType) = (competition, group);
        screen = Open<schoolMatch>(SceneIndex.Competitions);
        Loop.Advance(0.5);
    }

    protected void Start(int competition, int group)
    {
        Enter(competition, group);
        screen.startMatch();
        UntilRunning();
    }

    protected void Next()
    {
        screen.nextStep();
        UntilRunning();
    }

    /// <summary>Hands in every paper that is left, after doing something on each, and stops with the upload pending.</summary>
    protected void Finish(Action? onEachPaper = null)
    {
        HandInAll(onEachPaper);
        screen.SkipToResults();
    }

    /// <summary>Stops on "Game over".</summary>
    protected void HandInAll(Action? onEachPaper = null)
    {
        while (!screen.testingEnd)
        {
            if (!screen.testing)
                Next();
            onEachPaper?.Invoke();
            screen.MatchEndInput(true);
        }
    }

    /// <summary>Types the keys of a sheet's first questions.</summary>
    private protected static void Answer(PagedSheet sheet, int questions)
    {
        foreach (var key in sheet.RightAnsKu.Take(questions))
        {
            foreach (var character in key)
            {
                if (character == '.')
                    sheet.Opdot();
                else
                    sheet.inputAns(character - '0');
            }
            sheet.TurnTo(sheet.queIndex + 1);
        }
    }

    void UntilRunning() => Ticks.Until(() => screen.testing);
}
