namespace Velquorin.Server;

/// <summary>Which group a pupil competes in: the roster says it for the school match, the age for the international competition.</summary>
static class CompetitionGroups
{
    /// <summary>The international group of someone too young, too old or without a birth date.</summary>
    public const int OutsideAges = 5;

    public static readonly RosterColumn Column = new("match_group",
        cell => ParseCell(cell) is null ? $"match_group must be {Competition.School.GroupChoices}" : null,
        (sql, account, cell) => SetSchoolGroup(sql, account.Id, ParseCell(cell)!.Value));

    public static int Of(Sql sql, Competition competition, Account account, DateTime now) => competition == Competition.School
        ? (int)sql.Number($"SELECT group_no FROM school_match_groups WHERE account_id = {account.Id}")
        : ByAge(account.Age(now));

    public static void SetSchoolGroup(Sql sql, string accountId, int group) =>
        sql.Run($"INSERT OR REPLACE INTO school_match_groups (account_id, group_no) VALUES ({accountId}, {group})");

    public static int ByAge(int age) => age switch
    {
        < 4 or > 22 => OutsideAges,
        <= 6 => 0,
        <= 8 => 1,
        <= 10 => 2,
        <= 13 => 3,
        _ => 4,
    };

    static int? ParseCell(string cell) => cell == "" ? 0 : Competition.School.ParseGroup(cell);
}
