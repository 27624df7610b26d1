/*
 * Keeps string pairs in memory and mirrors them to one JSON file. Open sets the path, so changes
 * made before it stay in memory only. Reads touch just the dictionary, while a change goes through
 * Save, which writes the whole store again. Integers are stored as text and parsed on reading.
 */
using System.Text.Json;

namespace Velquorin.Engine;

/// <summary>The device's key-value store. Every change replaces the file atomically; a damaged file is set aside, and reads as empty.</summary>
public static class Settings
{
    static Dictionary<string, string> values = [];
    static string? file;

    /// <summary>Reads the store from a file; null starts an empty one that lives in memory.</summary>
    public static void Open(string? path)
    {
        file = path;
        values = [];
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            // A repeated name keeps its last value, and a bare number is kept as its text, so 5
            // and "5" read alike.
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ToString();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            // A root that is not an object throws InvalidOperationException, so valid JSON of the
            // wrong shape counts as damaged too.
            values = [];
            PrivateFiles.SetAside(path!, "The settings");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            values = [];
        }
    }

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is no integer gives the fallback, as a missing key does.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public static void SetInt(string key, int value) => SetString(key, value.ToString());

    public static void SetString(string key, string value)
    {
        // An unchanged value costs no write to disk.
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        Save();
    }

    public static void Delete(string key)
    {
        if (values.Remove(key))
            Save();
    }

    public static void DeleteAll()
    {
        values.Clear();
        Save();
    }

    static void Save()
    {
        if (file is null)
            return;
        try
        {
            PrivateFiles.Write(file, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                foreach (var (key, value) in values)
                    writer.WriteString(key, value);
                writer.WriteEndObject();
            });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory, and the next successful save writes it too.
            Log.Error(failure);
        }
    }
}
