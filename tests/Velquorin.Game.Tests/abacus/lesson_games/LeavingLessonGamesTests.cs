/*
 * Presses Escape in a lesson game while the homework flag is up and expects the menu as the
 * destination.
 */
namespace Velquorin.Game.Tests;

public sealed class LeavingLessonGamesTests : ShellTest
{
    [Theory]
    [InlineData(SceneIndex.FivesGame)]
    [InlineData(SceneIndex.TensGame)]
    [InlineData(SceneIndex.TableGame)]
    public void AGameStartedAsHomeworkReturnsToTheMenu(int scene)
    {
        Open<Component>(scene);
        workscon.DoingWork = true;
        Press(Key.Escape);
        Assert.Equal(SceneIndex.Menu, Destination());
    }

    public override void Dispose()
    {
        // The flag is static and would otherwise reach later tests.
        workscon.DoingWork = false;
        base.Dispose();
    }
}
