using System.Collections;

namespace Velquorin.Engine;

/// <summary>The text fields of a post, in order: <c>new Form { { "id", id }, { "page", 1 } }</c>.</summary>
public sealed class Form : IEnumerable<KeyValuePair<string, string>>
{
    readonly List<KeyValuePair<string, string>> fields = [];

    /// <summary>The first field of a name, or null.</summary>
    public string? this[string name] => fields.Find(field => field.Key == name).Value;

    public void Add(string name, string? value) => fields.Add(new(name, value ?? ""));

    public void Add(string name, long value) => Add(name, value.ToString());

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
