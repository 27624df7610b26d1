using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>What a teacher sees of their schools, classes and pupils, each listed by name.</summary>
static class ClassCalls
{
    static readonly string[] LevelKeys = ["worksLevel", "multiLevel", "divisLevel", "heartLevel"];

    public static Reply Schools(Call call) => Paging.Answer(call,
        $"""
        SELECT DISTINCT schools.id, schools.name
        FROM teaching JOIN classes ON classes.id = class_id JOIN schools ON schools.id = school_id
        WHERE teacher_id = {call.Caller.Id} ORDER BY schools.name
        """,
        row => new JsonObject { ["id"] = row.Text("id"), ["name"] = row.Text("name") });

    public static Reply Classes(Call call) => Paging.Answer(call,
        $"""
        SELECT id, name FROM teaching JOIN classes ON id = class_id
        WHERE teacher_id = {call.Caller.Id} AND school_id = {call.Form.Text("id")} ORDER BY name
        """,
        row => new JsonObject { ["id"] = row.Text("id"), ["classNo"] = row.Text("name") });

    public static Reply Pupils(Call call) => Paging.Answer(call,
        sql => sql.List(
            $"SELECT * FROM accounts WHERE class_id = {call.Form.Text("id")} ORDER BY name COLLATE NOCASE, login", Accounts.Read),
        Describe);

    public static Reply PlayHistory(Call call) =>
        Reply.Ok(call.Read(sql => PlayerRecords.Load(sql, Accounts.ById(sql, call.Form.Text("id"))!))["lessonsHis"]);

    public static async Task<Reply> SetCaps(Call call)
    {
        var pupilId = call.Form.Text("stuid");
        var caps = new LevelCaps(Cap("maxWorksLevel"), Cap("maxMultiLevel"), Cap("maxDivisLevel"), Cap("maxHeartLevel"));
        await call.Write(sql => caps.Save(sql, pupilId));
        return Reply.Ok();

        int Cap(string field) => call.Form.Int(field, min: 0);
    }

    static JsonObject Describe(Sql sql, Account pupil)
    {
        var row = LevelCaps.Load(sql, pupil.Id).ToJson();
        row["id"] = pupil.Id;
        row["stuName"] = pupil.Name;
        row["zhusuanlv"] = pupil.AbacusGrade;
        row["xinsuanlv"] = pupil.MentalGrade;
        var record = PlayerRecords.Load(sql, pupil);
        foreach (var key in LevelKeys)
            row[key] = record[key];
        return row;
    }
}
