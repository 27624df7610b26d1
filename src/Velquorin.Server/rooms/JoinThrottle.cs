using System.Net;

namespace Velquorin.Server;

/// <summary>Counts the tries of numbers that belong to no open room, by login and by address. Its caller holds the table's lock.</summary>
sealed class JoinThrottle(ServerLimits limits)
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, (Allowance Tries, DateTimeOffset LastFailed)> byLogin = [];
    readonly Dictionary<IPAddress, Allowance> byAddress = [];

    /// <summary>
    /// A login that has no tries left is not answered at all, so that its guesses tell it nothing. An address that has none left turns
    /// away only those of its logins that tried a wrong number in the last minute: one guesser does not lock out the classmates who share
    /// its address, and a guesser with many logins gets one more try a minute for each.
    /// </summary>
    public bool MayTry(string accountId, IPAddress? address, DateTimeOffset now)
    {
        var known = byLogin.TryGetValue(accountId, out var login);
        if (known && !login.Tries.Holds(1, now))
            return false;
        return !byAddress.TryGetValue(Key(address), out var shared) || shared.Holds(1, now) || !known || now - login.LastFailed >= Minute;
    }

    public void Failed(string accountId, IPAddress? address, DateTimeOffset now)
    {
        if (!byLogin.TryGetValue(accountId, out var login))
            login.Tries = new Allowance(limits.FailedJoinsPerLogin, limits.FailedJoinsPerLogin / Minute.TotalSeconds, now);
        login.Tries.TrySpend(1, now);
        byLogin[accountId] = (login.Tries, now);

        var key = Key(address);
        if (!byAddress.TryGetValue(key, out var shared))
            byAddress[key] = shared = new Allowance(limits.FailedJoinsPerAddress, limits.FailedJoinsPerAddress / Minute.TotalSeconds, now);
        shared.TrySpend(1, now);
    }

    public void ForgetWhole(DateTimeOffset now)
    {
        foreach (var (accountId, login) in byLogin.ToList())
        {
            if (login.Tries.IsWhole(now) && now - login.LastFailed >= Minute)
                byLogin.Remove(accountId);
        }
        foreach (var (address, shared) in byAddress.ToList())
        {
            if (shared.IsWhole(now))
                byAddress.Remove(address);
        }
    }

    static IPAddress Key(IPAddress? address) => WebListener.NetworkOf(address);
}
