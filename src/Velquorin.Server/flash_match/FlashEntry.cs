namespace Velquorin.Server;

/// <summary>Whether an account may take part in the flash-computing competition, and whether also in Group F.</summary>
sealed record FlashEntry(bool Qualified, bool GroupF)
{
    public const int LastGroup = 5;

    // What the client is told in place of a group.
    public const int NoAge = -1;
    public const int NoGroup = -2;

    /// <summary>A teacher needs no entry; a pupil without one may not take part.</summary>
    public static FlashEntry Load(Sql sql, Account account) => account.Role == Role.Teacher
        ? new(Qualified: true, GroupF: true)
        : sql.First($"SELECT * FROM flash_match_entries WHERE account_id = {account.Id}", Read) ?? new(Qualified: false, GroupF: false);

    /// <summary>Groups A to E have the age bands of the international competition.</summary>
    public static int GroupByAge(Account account, DateTime now) => account.Birth is null
        ? NoAge
        : CompetitionGroups.ByAge(account.Age(now)) is var group and not CompetitionGroups.OutsideAges ? group : NoGroup;

    public static bool MayPlay(Sql sql, Account account, int group, DateTime now) =>
        account.Role == Role.Teacher
        || Load(sql, account) is { Qualified: true } entry && (group == LastGroup ? entry.GroupF : group == GroupByAge(account, now));

    public void Save(Sql sql, string accountId) =>
        sql.Run($"INSERT OR REPLACE INTO flash_match_entries (account_id, qualified, group_f) VALUES ({accountId}, {Qualified}, {GroupF})");

    static FlashEntry Read(Row row) => new(row.Flag("qualified"), row.Flag("group_f"));
}
