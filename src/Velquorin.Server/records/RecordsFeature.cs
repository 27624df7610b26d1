/*
 * Adds the player record to the login reply, merges uploaded values into it and serves a pupil's
 * level caps. RecordField.All decides which form fields an upload may set and what each accepts,
 * and PlayerRecords stores the result as one JSON object per account.
 */
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The player record, sent at login and uploaded after every change, and the level caps that go with it.</summary>
sealed class RecordsFeature : Feature
{
    public override string Name => "records";

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE records (account_id TEXT PRIMARY KEY REFERENCES accounts, fields TEXT NOT NULL) STRICT;

        CREATE TABLE level_caps (
            account_id TEXT PRIMARY KEY REFERENCES accounts,
            works INTEGER NOT NULL,
            multi INTEGER NOT NULL,
            divis INTEGER NOT NULL,
            heart INTEGER NOT NULL
        ) STRICT;
        """,
    ];

    public override IEnumerable<Route> Routes(ServerContext server) =>
    [
        Route.Post("admin/info", Access.LoggedIn, Upload, Claim.Self("adminId")),
        Route.Post("works/getStuMaxLevel", Access.LoggedIn, GetCaps, Claim.Pupil("stuid")),
    ];

    public override void AddToLogin(Sql sql, Account account, JsonObject data)
    {
        var record = PlayerRecords.Load(sql, account);
        // Load starts from every key's initial value, so this lookup succeeds even before the
        // first upload.
        data["gold"] = record["gold"];
        data["appPlayInfo"] = PlayerRecords.ToJson(record);
    }

    static async Task<Reply> Upload(Call call)
    {
        var values = new Dictionary<string, string>();
        foreach (var field in RecordField.All)
        {
            // A field that is absent stays out of the values, so Merge keeps what is stored. One
            // unacceptable text throws before the write, and nothing of that upload is saved.
            if (field.UploadName is { } name && call.Form.Optional(name, RecordField.MaxLength) is { } text)
                values[field.Key] = field.Accepts(text) ? ShownText.Clean(text) : throw Refusal.Malformed(name);
        }
        await call.Write(sql => PlayerRecords.Merge(sql, call.Caller.Id, values));
        return Reply.Ok();
    }

    /// <summary>
    /// A pupil with no saved row gets four zeros, meaning no caps.
    /// </summary>
    static Reply GetCaps(Call call) => Reply.Ok(call.Read(sql => LevelCaps.Load(sql, call.Form.Text("stuid"))).ToJson());
}
