using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Velquorin.Engine;

/// <summary>
/// Marks a static method that builds an object as the template of a path. A path that ends in "/" stands for a folder,
/// and its method takes the rest of the path.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Objects built by path, for names that carry data; elsewhere call the builder itself.</summary>
public static class Templates
{
    static Lazy<Dictionary<string, MethodInfo>> builders = new([]);

    public static Node Instantiate(string path, Node parent) => parent.Add(Build(path));

    /// <summary>Builds the object outside any scene; its components are created when it is added to one.</summary>
    public static Node Build(string path)
    {
        var folder = path[..(path.LastIndexOf('/') + 1)];
        object[] arguments = builders.Value.ContainsKey(path) ? [] : [path[folder.Length..]];
        var builder = builders.Value.GetValueOrDefault(path) ?? builders.Value.GetValueOrDefault(folder)
            ?? throw new ArgumentException($"There is no template {path}.");
        return (Node)builder.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Scenes.KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Scenes.KeptWhole)]
    internal static void Discover(Assembly assembly) => builders = new(() => assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(method => method.IsDefined(typeof(TemplateAttribute)))
        .ToDictionary(method => method.GetCustomAttribute<TemplateAttribute>()!.Path));
}
