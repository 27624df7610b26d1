namespace Velquorin.Game;

/// <summary>Runs the upload of a result on an object of its own, which outlives the scene and holds the window until the reply.</summary>
sealed class LastingCall : Component, IUnsavedResult
{
    public bool IsUnsaved => true;

    /// <summary>What the call uploads is kept on the device meanwhile.</summary>
    public bool IsKept { get; private init; }

    public static RunningRoutine Run(Routine call, bool kept = false)
    {
        var runner = new LastingCall { IsKept = kept };
        Scenes.Keep(new Node(nameof(LastingCall)).RunBy(runner));
        return runner.StartRoutine(runner.SeeThrough(call));
    }

    Routine SeeThrough(Routine call)
    {
        yield return Wait.For(call);
        Node.Destroy();
    }
}
