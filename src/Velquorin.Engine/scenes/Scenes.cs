using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Velquorin.Engine;

/// <summary>The scene table and the one scene that runs.</summary>
public static class Scenes
{
    static readonly SortedDictionary<int, (string Name, Func<Node> Build)> table = [];
    static int? next;

    /// <summary>The running scene's index; −1 for a tree given to <see cref="Show"/>.</summary>
    public static int Index { get; private set; } = -1;

    public static string Name => table.TryGetValue(Index, out var scene) ? scene.Name : "";

    /// <summary>The running scene's top object: the canvas on which panels are placed.</summary>
    public static Node Canvas { get; private set; } = new();

    /// <summary>How many scenes have been shown; a reload counts too.</summary>
    public static int Changes { get; private set; }

    /// <summary>
    /// How many times the running scene has said that what it made so far is done with, as a game does when its results show: the
    /// window then tidies its memory after the next frame, as it does after a scene's first.
    /// </summary>
    public static int Finished { get; private set; }

    public static void Finish() => Finished++;

    public static IEnumerable<(int Index, string Name)> All => table.Select(entry => (entry.Key, entry.Value.Name));

    /// <summary>What lets the scenes and templates be found by reflection in a build that is compiled ahead of time.</summary>
    internal const string KeptWhole = "The native build keeps the assembly that declares them whole.";

    /// <summary>Takes in every scene and template that an assembly declares.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
    public static void Discover(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Scene))))
        {
            if (type.GetCustomAttribute<SceneAttribute>() is { } scene)
                Register(scene.Index, scene.Name, () => ((Scene)Activator.CreateInstance(type, nonPublic: true)!).BuildTree());
        }
        Templates.Discover(assembly);
    }

    public static void Register(int index, string name, Func<Node> build) => table[index] = (name, build);

    public static bool Exists(int index) => table.ContainsKey(index);

    /// <summary>Replaces the running scene at the end of the tick.</summary>
    public static void Load(int index) => next = Exists(index) ? index : throw new ArgumentException($"There is no scene {index}.");

    public static void Load(string name) => Load(All.First(scene => scene.Name == name).Index);

    public static void Reload() => Load(Index);

    public static SceneLoad LoadHeld(int index) => new(index);

    /// <summary>Replaces the running scene at once with a tree of the caller's own.</summary>
    public static T Show<T>(T tree) where T : Node
    {
        Replace(-1, () => tree);
        return tree;
    }

    /// <summary>Moves an object out of its scene, in front of this and all later ones.</summary>
    public static void Keep(Node node) => Stage.Root.Add(node);

    /// <summary>The first live object of a name.</summary>
    public static Node? Find(string name) => Stage.Root.Tree().FirstOrDefault(node => node.Live && node.Name == name);

    /// <summary>The first live object, or component of one, of a type.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>() where T : class =>
        Stage.Root.Tree().Where(node => node.Live).SelectMany(node => node.Components.Prepend<object>(node)).OfType<T>();

    internal static void ChangeIfAsked()
    {
        if (next is { } index)
            Replace(index, table[index].Build);
    }

    internal static void Reset()
    {
        next = null;
        Index = -1;
        Canvas = Stage.Root.Add(new Node("Canvas"));
    }

    static void Replace(int index, Func<Node> build)
    {
        Canvas.DestroyNow();
        Audio.LeaveScene();
        next = null;
        Index = index;
        Changes++;
        Canvas = new Node("Canvas") { Size = Stage.Size };
        Canvas.Add(build());
        Stage.Root.Insert(0, Canvas);
        Stage.Settle();
        Loop.RunPendingStarts();
        Animator.Bind(Canvas);
        Loop.RunPendingStarts();
        Stage.Settle();
        Music.StopIfUnclaimed();
        Log.Debug($"Scene {index} {Name}");
    }
}
