namespace Velquorin.Engine;

/// <summary>An object of a scene: a place in the tree, with children and components.</summary>
public partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;
    bool isRoot;

    public Node(string name = "") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The children as they are kept, for walks of the whole stage that run every frame.</summary>
    internal List<Node> ChildList => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch; see <see cref="Live"/> for whether it runs and shows.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || Gone)
                return;
            active = value;
            Stage.ContentChanged();
            Refresh();
        }
    }

    /// <summary>In the running scene, and active along with all its ancestors.</summary>
    public bool Live { get; private set; }

    /// <summary>Destroyed, alone or with its scene.</summary>
    public bool Gone { get; private set; }

    /// <summary>Has its components, and those below it, created and started with the scene even while inactive.</summary>
    public bool StartsEarly { get; set; }

    internal static Node NewRoot() => new() { isRoot = true, Live = true };

    /// <summary>Makes the object the frontmost child, taking it from its old parent; its local position stays.</summary>
    public T Add<T>(T child) where T : Node => Insert(int.MaxValue, child);

    public T Insert<T>(int index, T child) where T : Node
    {
        child.Parent?.children.Remove(child);
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.Parent = this;
        foreach (var node in child.Tree())
            node.Redraw();
        Stage.ContentChanged();
        child.Refresh();
        if (Live)
            child.StartEarlyComponents(early: false);
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        components.Add(component);
        component.Node = this;
        component.Refresh();
        return component;
    }

    public void BringToFront() => Parent?.Add(this);

    public void SendToBack() => Parent?.Insert(0, this);

    /// <summary>Removes the object at the end of the tick, or after a delay. Calling it again is harmless.</summary>
    public void Destroy(float delay = 0) => Loop.DestroyLater(this, delay);

    /// <summary>Hides every child now and destroys them at the end of the tick.</summary>
    public void Clear()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    /// <summary>The object and all below it, parents first.</summary>
    public List<Node> Tree()
    {
        var all = new List<Node>();
        Collect(this);
        return all;

        void Collect(Node node)
        {
            all.Add(node);
            foreach (var child in node.children)
                Collect(child);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This object, or else its first component, of a type.</summary>
    public T? Get<T>() where T : class => this as T ?? components.OfType<T>().FirstOrDefault();

    /// <summary>The first object or component of a type here or below, active or not.</summary>
    public T? GetBelow<T>() where T : class => Tree().Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    /// <summary>The first object or component of a type here or above.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first object of a name here or below, active or not.</summary>
    public Node? Find(string name) => Tree().FirstOrDefault(node => node.Name == name);

    public override string ToString() => Name == "" ? GetType().Name : $"{GetType().Name} #{Name}";

    internal void DestroyNow()
    {
        if (Gone)
            return;
        var doomed = Tree();
        Loop.Destroyed();
        Parent?.children.Remove(this);
        Parent = null;
        Stage.ContentChanged();
        try
        {
            Refresh();
            foreach (var component in doomed.SelectMany(node => node.components).ToList())
                component.DestroyNow();
        }
        finally
        {
            foreach (var node in doomed)
                node.Gone = true;
        }
    }

    // The whole branch changes state before any component hears of it, so that a callback sees its children live.
    void Refresh()
    {
        var changed = new List<Node>();
        Propagate(changed);
        foreach (var component in changed.SelectMany(node => node.components).ToList())
            component.Refresh();
    }

    void Propagate(List<Node> changed)
    {
        var live = active && (isRoot || Parent?.Live == true);
        if (live == Live)
            return;
        Live = live;
        changed.Add(this);
        foreach (var child in children)
            child.Propagate(changed);
    }

    void StartEarlyComponents(bool early)
    {
        early |= StartsEarly;
        if (early)
        {
            foreach (var component in components.ToArray())
                component.StartEarly();
        }
        foreach (var child in children.ToArray())
            child.StartEarlyComponents(early);
    }
}
