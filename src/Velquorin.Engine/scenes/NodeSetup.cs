/*
 * Extension methods that change a node at once and hand the same object back under its own static
 * type, so calls chain without losing a derived type. The property helpers go through Set, which
 * runs a callback on the node; With and RunBy loop over Add and Attach instead. Calls take effect
 * in the order written.
 */
namespace Velquorin.Engine;

/// <summary>Chained set-up, so that a scene reads as it looks.</summary>
public static class NodeSetup
{
    public static T At<T>(this T node, float x, float y) where T : Node => node.Set(n => n.Position = new Vector2(x, y));

    public static T Sized<T>(this T node, float width, float height) where T : Node => node.Set(n => n.Size = new Vector2(width, height));

    public static T Scaled<T>(this T node, float scale) where T : Node => node.Scaled(scale, scale);

    public static T Scaled<T>(this T node, float x, float y) where T : Node => node.Set(n => n.Scale = new Vector2(x, y));

    public static T Turned<T>(this T node, float degrees) where T : Node => node.Set(n => n.Rotation = degrees);

    public static T Named<T>(this T node, string name) where T : Node => node.Set(n => n.Name = name);

    public static T Hidden<T>(this T node) where T : Node => node.Set(n => n.Active = false);

    /// <inheritdoc cref="Node.StartsEarly"/>
    public static T StartedEarly<T>(this T node) where T : Node => node.Set(n => n.StartsEarly = true);

    /// <summary>Adds children, back to front; null ones are left out.</summary>
    public static T With<T>(this T node, params IEnumerable<Node?> children) where T : Node
    {
        // Add takes a child from its old parent while this sequence is still being read, so
        // passing another node's Children directly breaks the enumeration; pass a copy.
        foreach (var child in children.OfType<Node>())
            node.Add(child);
        return node;
    }

    /// <summary>Attaches components.</summary>
    public static T RunBy<T>(this T node, params IEnumerable<Component> components) where T : Node
    {
        // Attach refreshes the component straight away, and Get returns the first match, so order
        // counts.
        foreach (var component in components)
            node.Attach(component);
        return node;
    }

    public static T Set<T>(this T node, Action<T> change) where T : Node
    {
        change(node);
        return node;
    }
}
