using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The players' records, each stored as a JSON object of the texts uploaded so far, under their reply keys.</summary>
static class PlayerRecords
{
    /// <summary>The add/sub level by which the client knows a teacher's record.</summary>
    const string TeacherWorksLevel = "100";

    /// <summary>Every key of <see cref="RecordField.All"/>, with its first value where nothing has been uploaded.</summary>
    public static Dictionary<string, string> Load(Sql sql, Account account)
    {
        var record = RecordField.All.ToDictionary(field => field.Key, field => field.Initial);
        if (account.Role == Role.Teacher)
            record["worksLevel"] = TeacherWorksLevel;
        if (sql.Text($"SELECT fields FROM records WHERE account_id = {account.Id}") is { } stored)
        {
            foreach (var (key, value) in JsonNode.Parse(stored)!.AsObject())
                record[key] = value!.GetValue<string>();
        }
        return record;
    }

    /// <summary>Stores the given values and keeps the others.</summary>
    public static void Merge(Sql sql, string accountId, IReadOnlyDictionary<string, string> values) => sql.Run($"""
        INSERT INTO records (account_id, fields) VALUES ({accountId}, {ToJson(values).ToJsonString()})
        ON CONFLICT DO UPDATE SET fields = json_patch(fields, excluded.fields)
        """);

    public static JsonObject ToJson(IReadOnlyDictionary<string, string> values) =>
        new(values.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)));
}
