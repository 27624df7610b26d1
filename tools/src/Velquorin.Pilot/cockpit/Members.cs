/*
 * Finds nodes and reads values by reflection, from a path given as text. Named and Read both cut
 * the path with Steps and walk it with Follow, which looks up each step with Member and fetches it
 * with Value. Only the types are kept between calls; the scene is searched afresh each time.
 */
using System.Collections;
using System.Reflection;
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>Reaches the game's objects and state by the names that they have in the code.</summary>
static class Members
{
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Types may share a short name, which a lookup allows; a name it lacks gives an empty
    /// sequence, not an exception.
    /// </summary>
    static readonly Lazy<ILookup<string, Type>> gameTypes = new(() => typeof(Application).Assembly.GetTypes().ToLookup(type => type.Name));

    /// <summary>The objects that a name stands for: their own name, a component's field, or a button's method.</summary>
    public static HashSet<Node> Named(string name)
    {
        var all = Stage.Root.Tree();
        var named = all.Where(node => node.Name == name).ToHashSet();
        if (named.Count > 0)
            return named;

        var steps = Steps(name);
        foreach (var component in all.SelectMany(node => node.Components))
        {
            // For Board.cells[3], a Board component is followed through cells and 3, any other
            // component through all three steps.
            var found = Follow(component, component.GetType().Name == steps[0] ? steps[1..] : steps);
            if ((found as Node ?? (found as Component)?.Node) is { } node)
                named.Add(node);
        }
        return named.Count > 0 ? named : [.. all.OfType<Button>().Where(button => button.Clicked?.Method.Name == name)];
    }

    /// <summary>Follows a path that starts at a class of the game: its statics, or those of its instance in the scene.</summary>
    public static object? Read(string path)
    {
        var steps = Steps(path);
        var type = gameTypes.Value[steps[0]].FirstOrDefault() ?? throw new PilotException($"There is no class {steps[0]}.");
        // False sorts before true, so an instance on a live node is preferred.
        var instance = Stage.Root.Tree().OrderBy(node => !node.Live).SelectMany(node => node.Components.Prepend<object>(node))
            .FirstOrDefault(type.IsInstanceOfType);
        return steps.Length > 1 && Member(type, steps[1]) is { } first
            ? Follow(Value(first, instance), steps[2..])
            : throw new PilotException($"{path} names no field or property.");
    }

    public static string Describe(object? value) => value switch
    {
        string text => text,
        IEnumerable items => string.Join("|", items.Cast<object?>().Select(Describe)),
        _ => value?.ToString() ?? "",
    };

    static string[] Steps(string path) => path.Split(['.', '[', ']'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Climbing class by class reaches the private members of base classes, and keeps a property
    /// redeclared with another type from being ambiguous.
    /// </summary>
    static MemberInfo? Member(Type? type, string name) =>
        type is null
            ? null
            : type.GetField(name, Any) ?? type.GetProperty(name, Any | BindingFlags.DeclaredOnly) ?? Member(type.BaseType, name);

    static object? Value(MemberInfo member, object? owner) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    /// <summary>
    /// A missing member, an index out of range or a null on the way gives null, not an exception.
    /// </summary>
    static object? Follow(object? value, string[] steps) => steps.Aggregate(value, (owner, step) => owner switch
    {
        IEnumerable items when int.TryParse(step, out var index) => items.Cast<object?>().ElementAtOrDefault(index),
        _ => Member(owner?.GetType(), step) is { } member ? Value(member, owner) : null,
    });
}
