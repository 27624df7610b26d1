/*
 * Serves a teacher's way down from schools to classes to pupils, and one pupil's play history and
 * level caps. The three lists go through Paging.Answer, which runs the query, picks the page that
 * the form asks for and turns only its rows into JSON. Pupils, PlayHistory and SetCaps take the id
 * from the form as it stands; the claim beside each route in HomeworkFeature names the same field,
 * so the two must change together.
 */
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>What a teacher sees of their schools, classes and pupils, each listed by name.</summary>
static class ClassCalls
{
    static readonly string[] LevelKeys = ["worksLevel", "multiLevel", "divisLevel", "heartLevel"];

    /// <summary>
    /// A teacher with three classes in one school matches three rows; DISTINCT makes them one.
    /// </summary>
    public static Reply Schools(Call call) => Paging.Answer(call,
        $"""
        SELECT DISTINCT schools.id, schools.name
        FROM teaching JOIN classes ON classes.id = class_id JOIN schools ON schools.id = school_id
        WHERE teacher_id = {call.Caller.Id} ORDER BY schools.name COLLATE {Sql.Names}
        """,
        row => new JsonObject { ["id"] = row.Text("id"), ["name"] = row.Text("name") });

    public static Reply Classes(Call call) => Paging.Answer(call,
        $"""
        SELECT id, name FROM teaching JOIN classes ON id = class_id
        WHERE teacher_id = {call.Caller.Id} AND school_id = {call.Form.Text("id")} ORDER BY name COLLATE {Sql.Names}
        """,
        row => new JsonObject { ["id"] = row.Text("id"), ["classNo"] = row.Text("name") });

    /// <summary>A class's pupils by name. Where names repeat, each of them is told apart by the roster's number or the login.</summary>
    public static Reply Pupils(Call call)
    {
        // Filled by the first delegate and read by the second: Paging.Answer runs them in that
        // order within one read. It covers the whole class, so a namesake on another page counts
        // too.
        ILookup<string, Account> namesakes = null!;
        return Paging.Answer(call,
            sql =>
            {
                var pupils = sql.List(
                    $"SELECT * FROM accounts WHERE class_id = {call.Form.Text("id")} ORDER BY name COLLATE {Sql.Names}, login",
                    Accounts.Read);
                namesakes = pupils.ToLookup(pupil => pupil.Name.Trim(), StringComparer.OrdinalIgnoreCase);
                return pupils;
            },
            (sql, pupil) => Describe(sql, pupil, ToldApart(pupil, namesakes[pupil.Name.Trim()])));
    }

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

    /// <summary>The name to show: with the roster's number, or failing that the login, when another pupil of the class has it too.</summary>
    static string ToldApart(Account pupil, IEnumerable<Account> namesakes)
    {
        var others = namesakes.Where(other => other != pupil).ToList();
        if (others.Count == 0)
            return pupil.Name;
        // Pupils numbered 3 and 4 show as "No. 3" and "No. 4". If both have 3, or this one has no
        // number, the login is shown.
        var numbered = pupil.Number != "" && others.All(other => other.Number != pupil.Number);
        return $"{pupil.Name} ({(numbered ? $"No. {pupil.Number}" : pupil.Login)})";
    }

    /// <summary>
    /// Loads caps and records pupil by pupil, which stays cheap as only a page's ten rows get here.
    /// </summary>
    static JsonObject Describe(Sql sql, Account pupil, string name)
    {
        var row = LevelCaps.Load(sql, pupil.Id).ToJson();
        row["id"] = pupil.Id;
        row["stuName"] = name;
        row["zhusuanlv"] = pupil.AbacusGrade;
        row["xinsuanlv"] = pupil.MentalGrade;
        var record = PlayerRecords.Load(sql, pupil);
        foreach (var key in LevelKeys)
            row[key] = record[key];
        return row;
    }
}
