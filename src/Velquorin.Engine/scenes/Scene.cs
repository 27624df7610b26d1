namespace Velquorin.Engine;

/// <summary>Declares the objects of one screen. Mark it with <see cref="SceneAttribute"/> and it can be loaded.</summary>
public abstract class Scene
{
    protected abstract Node Build();

    internal Node BuildTree() => Build();
}

/// <summary>The index and name by which a scene is loaded.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneAttribute(int index, string name) : Attribute
{
    public int Index => index;

    public string Name => name;
}

/// <summary>A scene that is ready and waits to be let in. Its progress stops at 0.9 while it is held.</summary>
public sealed class SceneLoad(int index) : Wait
{
    const float HeldProgress = 0.9f;

    public float Progress => Released ? 1 : HeldProgress;

    public bool Released { get; private set; }

    /// <summary>Lets the scene replace the current one.</summary>
    public void Release()
    {
        Released = true;
        Scenes.Load(index);
    }

    internal override bool IsOver(RunningRoutine waiter) => Released;
}
