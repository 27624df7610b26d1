namespace Velquorin.Server;

/// <summary>The year of the official flash-computing competition, whether it can be played, and whether its ranking can be seen.</summary>
sealed record FlashSeason(int Year, bool Open, bool Published)
{
    /// <summary>Until the administrator says otherwise, this year's competition is closed.</summary>
    public static FlashSeason Load(Sql sql, DateTime now) =>
        sql.First($"SELECT * FROM flash_match_season", row => new FlashSeason(row.Int("year"), row.Flag("open"), row.Flag("published")))
        ?? new FlashSeason(now.Year, Open: false, Published: false);

    public void Save(Sql sql) =>
        sql.Run($"INSERT OR REPLACE INTO flash_match_season (id, year, open, published) VALUES (1, {Year}, {Open}, {Published})");
}
