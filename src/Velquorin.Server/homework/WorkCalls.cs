using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The works that teachers set. Each is a text that the client composes, and belongs to one pupil.</summary>
static class WorkCalls
{
    const int MaxLength = 512;
    const int MostAtOnce = 30;

    public static string? OwnerOf(Sql sql, string workId) => sql.Text($"SELECT pupil_id FROM works WHERE id = {workId}");

    public static Task<Reply> SetForClass(Call call) => Set(call, $"SELECT id FROM accounts WHERE class_id = {call.Form.Text("classid")}");

    public static Task<Reply> SetForPupil(Call call) => Set(call, $"SELECT id FROM accounts WHERE id = {call.Form.Text("stuid")}");

    /// <summary>In the order in which they were set.</summary>
    public static Reply Current(Call call) =>
        Paging.Answer(call, $"SELECT * FROM works WHERE pupil_id = {call.Form.Text("stuid")} AND finished IS NULL ORDER BY id", Describe);

    /// <summary>The last one finished comes first.</summary>
    public static Reply Past(Call call) => Paging.Answer(call,
        $"SELECT * FROM works WHERE pupil_id = {call.Form.Text("stuid")} AND finished IS NOT NULL ORDER BY finished DESC, id DESC",
        Describe);

    /// <summary>A work that is finished already keeps its date.</summary>
    public static Task<Reply> Finish(Call call) =>
        Change(call, $"UPDATE works SET finished = {call.Server.Now} WHERE id = {call.Form.Text("workid")} AND finished IS NULL");

    public static Task<Reply> Delete(Call call) => Change(call, $"DELETE FROM works WHERE id = {call.Form.Text("workid")}");

    static async Task<Reply> Set(Call call, FormattableString pupilIds)
    {
        var works = WorksIn(call.Form);
        await call.Write(sql =>
        {
            foreach (var pupilId in sql.List(pupilIds, row => row.Text("id")))
            {
                foreach (var work in works)
                    sql.Run($"INSERT INTO works (pupil_id, text) VALUES ({pupilId}, {work})");
            }
        });
        return Reply.Ok();
    }

    static async Task<Reply> Change(Call call, FormattableString statement)
    {
        await call.Write(sql => sql.Run(statement));
        return Reply.Ok();
    }

    /// <summary>The fields data1, data2 and so on. The client parts the works of a list with "#", so none may hold one.</summary>
    static List<string> WorksIn(Fields form)
    {
        var works = new List<string>();
        for (var number = 1; form.Optional($"data{number}", MaxLength) is { } given; number++)
        {
            var work = ShownText.Clean(given);
            if (work == "" || work.Contains('#') || number > MostAtOnce)
                throw Refusal.Malformed($"data{number}");
            works.Add(work);
        }
        return works;
    }

    static JsonObject Describe(Row row)
    {
        var work = new JsonObject { ["id"] = Wire.Text(row.Long("id")), ["worksdata"] = row.Text("text") };
        if (row.TextOrNull("finished") is { } finished)
            work["createDate"] = finished;
        return work;
    }
}
