namespace Velquorin.Game;

/// <summary>The teacher's side of the quick match: the flash screen, which here publishes its game to a live board.</summary>
[Scene(SceneIndex.QuickMatch, "quickMatch")]
sealed class QuickMatchScene : FlashScene
{
    protected override Node Build()
    {
        (flashcon.GameMode, flashcon.QuickMode) = (flashcon.FlashMode, flashcon.TeacherContest);
        return base.Build();
    }
}
