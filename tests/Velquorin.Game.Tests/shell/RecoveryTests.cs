/*
 * Checks that an exception in an update is logged and ends in a message with a way out, even when
 * the failing component throws again as its scene closes. Broken supplies the failures: one in
 * each update, two while closing and one from a routine that is due later.
 */
namespace Velquorin.Game.Tests;

public sealed class RecoveryTests : ShellTest
{
    /// <summary>
    /// A token leads from the pet room to the menu and an empty one to the login; the login scene
    /// returns to itself even with a token left over.
    /// </summary>
    [Theory]
    [InlineData(SceneIndex.PetRoom, "token", SceneIndex.Menu)]
    [InlineData(SceneIndex.PetRoom, "", SceneIndex.Login)]
    [InlineData(SceneIndex.Login, "the last user's token", SceneIndex.Login)]
    public void AScreenThatFailsEvenAsItClosesIsLoggedAndHasAWayBack(int scene, string token, int wayBack)
    {
        var log = Log.ErrorFile = Path.GetTempFileName();
        Application.Start(scene);
        (netCon.token, petRoom.StartGame) = (token, false);
        Scenes.Canvas.Attach(new Broken());

        Application.Recover(Assert.Throws<InvalidOperationException>(Loop.Tick));
        // One second outlasts the routine's half second, so a routine that survived its scene
        // would throw here and fail the test.
        Loop.Advance(1);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "Something went wrong");
        Press(Key.Enter);

        Assert.Equal(wayBack, Scenes.Index);
        Assert.Contains("in an update", File.ReadAllText(log));
        Log.ErrorFile = null;
        File.Delete(log);
    }

    sealed class Broken : Component
    {
        protected override void OnStart() => StartRoutine(FailLater());

        protected override void OnUpdate() => throw new InvalidOperationException("in an update");

        protected override void OnDisabled() => throw new InvalidOperationException("while closing");

        protected override void OnDestroyed() => throw new InvalidOperationException("while closing");

        static IEnumerable<Wait> FailLater()
        {
            yield return Wait.Seconds(0.5f);
            throw new InvalidOperationException("after its scene has gone");
        }
    }
}
