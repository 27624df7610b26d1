namespace Velquorin.Game.Tests;

public sealed class FloatingTests
{
    const float LongestStep = 0.5f;

    public FloatingTests() => Loop.Reset();

    /// <summary>The tens lesson's dragon, the balls lesson's boat and the table lesson's bee, over one round each.</summary>
    [Theory]
    [InlineData(0, 6, 8, 20)]
    [InlineData(70, 2, 40, 30)]
    [InlineData(36, 16, 7, 60)]
    public void AFloatPosesNoMoreOftenThanKeepsItsStepsWithinHalfAUnit(float reachX, float reachY, float seconds, int posesASecond)
    {
        var home = new Vector2(100, 50);
        var node = Scenes.Show(new Node()).Add(new Node().At(home.X, home.Y).Floating(reachX, reachY, seconds));
        var (last, lastPose, poses, longest) = (node.Position, Time.Ticks, 0, 0f);

        Loop.Tick();
        Assert.NotEqual(home, node.Position);
        for (var tick = 0; tick < seconds * Time.TicksPerSecond; tick++)
        {
            if (node.Position != last)
            {
                // A pose at each tick is as smooth as the screen can show, however far it goes.
                if (Time.Ticks - lastPose > 1)
                    longest = Math.Max(longest, Vector2.Distance(node.Position, last));
                (last, lastPose, poses) = (node.Position, Time.Ticks, poses + 1);
            }
            Loop.Tick();
        }

        Assert.InRange(longest, 0, LongestStep);
        Assert.InRange(poses, posesASecond * seconds - 1, posesASecond * seconds + 1);
    }
}
