using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The highest level that a teacher lets a pupil reach on each of the four courses; 0 is no cap.</summary>
sealed record LevelCaps(int Works = 0, int Multi = 0, int Divis = 0, int Heart = 0)
{
    public static LevelCaps Load(Sql sql, string accountId) =>
        sql.First($"SELECT * FROM level_caps WHERE account_id = {accountId}", Read) ?? new LevelCaps();

    public void Save(Sql sql, string accountId) => sql.Run($"""
        INSERT OR REPLACE INTO level_caps (account_id, works, multi, divis, heart) VALUES ({accountId}, {Works}, {Multi}, {Divis}, {Heart})
        """);

    /// <summary>Always all four: the client reads a missing cap as 1.</summary>
    public JsonObject ToJson() => new()
    {
        ["maxWorksLevel"] = Wire.Text(Works),
        ["maxMultiLevel"] = Wire.Text(Multi),
        ["maxDivisLevel"] = Wire.Text(Divis),
        ["maxHeartLevel"] = Wire.Text(Heart),
    };

    static LevelCaps Read(Row row) => new(row.Int("works"), row.Int("multi"), row.Int("divis"), row.Int("heart"));
}
