namespace Velquorin.Server;

/// <summary>Schools, their classes, and who teaches which.</summary>
static class Schools
{
    /// <summary>The id of the school of that name, which is added if it is new.</summary>
    public static string EnsureSchool(Sql sql, string name)
    {
        sql.Run($"INSERT INTO schools (id, name) VALUES ({Account.NewId()}, {name}) ON CONFLICT DO NOTHING");
        return sql.Text($"SELECT id FROM schools WHERE name = {name}")!;
    }

    /// <summary>The id of the school's class of that name, which is added if it is new.</summary>
    public static string EnsureClass(Sql sql, string schoolId, string name)
    {
        sql.Run($"INSERT INTO classes (id, school_id, name) VALUES ({Account.NewId()}, {schoolId}, {name}) ON CONFLICT DO NOTHING");
        return sql.Text($"SELECT id FROM classes WHERE school_id = {schoolId} AND name = {name}")!;
    }

    public static string SchoolName(Sql sql, string schoolId) => sql.Text($"SELECT name FROM schools WHERE id = {schoolId}") ?? "";

    public static string ClassName(Sql sql, string? classId) => sql.Text($"SELECT name FROM classes WHERE id = {classId}") ?? "";

    /// <summary>Replaces all of a teacher's classes.</summary>
    public static void SetClassesTaught(Sql sql, string teacherId, IEnumerable<string> classIds)
    {
        sql.Run($"DELETE FROM teaching WHERE teacher_id = {teacherId}");
        foreach (var classId in classIds.Distinct())
            sql.Run($"INSERT INTO teaching (teacher_id, class_id) VALUES ({teacherId}, {classId})");
    }
}
