namespace Velquorin.Game;

/// <summary>Runs the upload of a result on an object of its own, which outlives the scene and holds the window until the reply.</summary>
sealed class LastingCall : Component, IUnsavedResult
{
    public bool IsUnsaved => true;

    public static RunningRoutine Run(Routine call)
    {
        var runner = new LastingCall();
        Scenes.Keep(new Node(nameof(LastingCall)).RunBy(runner));
        return runner.StartRoutine(runner.SeeThrough(call));
    }

    Routine SeeThrough(Routine call)
    {
        yield return Wait.For(call);
        Node.Destroy();
    }
}
