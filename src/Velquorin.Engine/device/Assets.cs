using System.Reflection;

namespace Velquorin.Engine;

/// <summary>Files embedded in an assembly, by their path below its project folder.</summary>
public sealed class Assets(Assembly assembly)
{
    public bool Exists(string path) => assembly.GetManifestResourceInfo(path) is not null;

    /// <summary>The paths that start with the prefix, in order.</summary>
    public IEnumerable<string> Below(string prefix) =>
        assembly.GetManifestResourceNames().Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public Stream Open(string path) => assembly.GetManifestResourceStream(path) ?? throw new FileNotFoundException($"No asset {path}.");

    public string Text(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>A table of one record a line.</summary>
    public string[] Lines(string path) => Text(path).TrimEnd('\n').Split('\n');

    /// <summary>A table of one text a line, in which \n stands for a line break.</summary>
    public string[] Texts(string path) => [.. Lines(path).Select(line => line.Replace(@"\n", "\n"))];
}
