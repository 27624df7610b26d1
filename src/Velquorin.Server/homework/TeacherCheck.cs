using System.Collections.Concurrent;

namespace Velquorin.Server;

/// <summary>Proves that a teacher is at the device, and remembers that for a while. It neither begins nor ends a login.</summary>
sealed class TeacherCheck(TimeProvider clock)
{
    public static readonly TimeSpan Lasts = TimeSpan.FromMinutes(2);

    const string NoSuchTeacher = "202";
    const string WrongPassword = "203";

    readonly ConcurrentDictionary<string, (string TokenHash, DateTimeOffset When)> lastPassByAccount = [];

    /// <summary>Answers with today's date. A teacher who is logged in may leave both fields empty.</summary>
    public async Task<Reply> Run(Call call)
    {
        var (login, password) = (call.Form.Text("acc"), call.Form.Text("pwd"));
        if (call.Caller.Role != Role.Teacher || login != "" || password != "")
            await Verify(call, login, password);
        lastPassByAccount[call.Caller.Id] = (call.Login.TokenHash, clock.GetUtcNow());
        return Reply.Ok(Dates.Text(DateOnly.FromDateTime(call.Server.Now)));
    }

    public bool PassedLately(Login login) =>
        lastPassByAccount.TryGetValue(login.Account.Id, out var pass)
        && pass.TokenHash == login.TokenHash
        && clock.GetUtcNow() - pass.When <= Lasts;

    static async Task Verify(Call call, string login, string password)
    {
        if (!call.Read(sql => MayVouch(sql, Accounts.ByLogin(sql, login), call.Caller)))
            throw new Refusal(NoSuchTeacher, "no such teacher");
        // The device is the login that the check is typed on, so that a pupil's guesses hold up only that pupil.
        var device = $"login {call.Caller.Id}";
        var verdict = await call.Server.PasswordCheck.Verify(login, password, device, call.Http.RequestAborted, loggedIn: true);
        var outcome = verdict.Outcome;
        if (outcome != PasswordOutcome.Right)
            throw new Refusal(WrongPassword, outcome == PasswordOutcome.Throttled ? "too many wrong passwords" : "wrong password");
    }

    /// <summary>On a pupil's device only one of that pupil's own teachers will do.</summary>
    static bool MayVouch(Sql sql, Account? account, Account caller) =>
        account is { Role: Role.Teacher } && (caller.Role == Role.Teacher || Reach.Pupil(sql, account, caller.Id));
}
