/*
 * Reads and writes the caller's single row in own_works; a save replaces the whole text, and an
 * account without a row loads as empty.
 */
namespace Velquorin.Server;

/// <summary>An account's own works list: one text that the client composes.</summary>
static class OwnListCalls
{
    const int MaxLength = 16 * 1024;

    public static Reply Load(Call call) =>
        Reply.Ok(call.Read(sql => sql.Text($"SELECT list FROM own_works WHERE account_id = {call.Caller.Id}")) ?? "");

    public static async Task<Reply> Save(Call call, TeacherCheck check)
    {
        // Others than teachers need a TeacherCheck pass on this same login, at most two minutes
        // old.
        if (call.Caller.Role != Role.Teacher && !check.PassedLately(call.Login))
            throw Refusal.Forbidden();
        var list = ShownText.Clean(call.Form.Text("workdata", MaxLength));
        await call.Write(sql => sql.Run($"INSERT OR REPLACE INTO own_works (account_id, list) VALUES ({call.Caller.Id}, {list})"));
        return Reply.Ok();
    }
}
