using System.Text.Json;

namespace Velquorin.Engine;

/// <summary>A lenient view of a JSON value. What a reply does not hold is absent, and reading on from there is safe.</summary>
public readonly struct Json
{
    readonly JsonElement element;

    Json(JsonElement element) => this.element = element;

    /// <summary>False for a missing member, a null and text that is not JSON; true for an empty text.</summary>
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool IsObject => element.ValueKind == JsonValueKind.Object;

    /// <summary>A text, number or truth value as it was written; empty for anything else.</summary>
    public string Text => element.ValueKind switch
    {
        JsonValueKind.String => ReadString(),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => "",
    };

    /// <summary>Like <see cref="Text"/>, but null when absent.</summary>
    public string? TextOrNull => Exists ? Text : null;

    /// <summary>0 unless the value reads as a whole number.</summary>
    public int Int => int.TryParse(Text, out var number) ? number : 0;

    /// <summary>The entries of an array, or the member values of an object.</summary>
    public IEnumerable<Json> Items => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray().Select(item => new Json(item)),
        JsonValueKind.Object => element.EnumerateObject().Select(member => new Json(member.Value)),
        _ => [],
    };

    public Json this[string key] =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var member) ? new Json(member) : default;

    public Json this[int index] => Items.ElementAtOrDefault(index);

    public static Json Parse(string? text)
    {
        try
        {
            return new Json(JsonElement.Parse(text ?? ""));
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            return default;
        }
    }

    /// <summary>The value as JSON text.</summary>
    public override string ToString() => Exists ? element.GetRawText() : "";

    string ReadString()
    {
        try
        {
            return element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair.
            return "";
        }
    }
}
