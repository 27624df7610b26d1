namespace Velquorin.Server;

/// <summary>Whose data an account may touch: a pupil only their own, a teacher also that of their own classes.</summary>
static class Reach
{
    public static bool Pupil(Sql sql, Account caller, string accountId) => accountId == caller.Id || sql.Exists($"""
        SELECT 1 FROM accounts JOIN teaching USING (class_id) WHERE accounts.id = {accountId} AND teacher_id = {caller.Id}
        """);

    public static bool Class(Sql sql, Account caller, string classId) =>
        sql.Exists($"SELECT 1 FROM teaching WHERE teacher_id = {caller.Id} AND class_id = {classId}");

    public static bool School(Sql sql, Account caller, string schoolId) => schoolId == caller.SchoolId || sql.Exists($"""
        SELECT 1 FROM teaching JOIN classes ON classes.id = class_id WHERE teacher_id = {caller.Id} AND school_id = {schoolId}
        """);
}
