using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Velquorin.Game;

/// <summary>
/// The tokens that the school's server gave this device, one for each account that has logged in on it. A login brings its account's
/// token, so that wrong passwords typed elsewhere behind the same address do not hold it up. They are kept in a file of their own that
/// only this user may read, under names drawn from the server and the account, and are never logged.
/// </summary>
static class DeviceTokens
{
    public const string Field = "deviceToken";

    const string FileName = "devices.json";

    /// <summary>A classroom's computer is shared by a class or two; beyond that, the account used longest ago is forgotten.</summary>
    const int MostKept = 100;

    /// <summary>Where the file is kept; null keeps none.</summary>
    public static string? Folder { get; set; }

    /// <summary>The school's server that the tokens belong to: a token of one is never sent to another.</summary>
    public static string School { get; set; } = "";

    /// <summary>Adds the account's token to a login's form, if this device has one.</summary>
    public static void AddTo(Form form, string account)
    {
        if (Read().GetValueOrDefault(Key(account)) is { } token)
            form.Add(Field, token);
    }

    /// <summary>Keeps the token that a successful login's data gives, if any.</summary>
    public static void TakeFrom(Json data, string account)
    {
        if (data[Field].Text is not { Length: > 0 } token || Folder is null)
            return;
        var tokens = Read();
        var key = Key(account);
        if (tokens.GetValueOrDefault(key) == token && tokens.Keys.Last() == key)
            return;
        tokens.Remove(key);
        tokens[key] = token;
        try
        {
            PrivateFiles.Write(Path.Combine(Folder, FileName), stream =>
            {
                using var writer = new Utf8JsonWriter(stream);
                writer.WriteStartObject();
                foreach (var (each, kept) in tokens.Skip(Math.Max(0, tokens.Count - MostKept)))
                    writer.WriteString(each, kept);
                writer.WriteEndObject();
            });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure);
        }
    }

    /// <summary>The tokens, the one used last at the end.</summary>
    static Dictionary<string, string> Read()
    {
        var file = Folder is null ? null : Path.Combine(Folder, FileName);
        if (file is null || !File.Exists(file))
            return [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? "");
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Error(failure);
            return [];
        }
    }

    /// <summary>The server compares account names without regard to case.</summary>
    static string Key(string account) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{School}\n{account.Trim().ToLowerInvariant()}")), 0, 16);
}
