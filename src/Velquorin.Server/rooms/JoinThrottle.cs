using System.Net;

namespace Velquorin.Server;

/// <summary>Counts the tries of numbers that belong to no open room, by login and by address. Its caller holds the table's lock.</summary>
sealed class JoinThrottle(ServerLimits limits)
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, Allowance> byLogin = [];
    readonly Dictionary<IPAddress, Allowance> byAddress = [];

    /// <summary>A login or an address that has no tries left is not answered at all, so that its guesses tell it nothing.</summary>
    public bool MayTry(string accountId, IPAddress? address, DateTimeOffset now) =>
        HasLeft(byLogin, accountId, now) && HasLeft(byAddress, Key(address), now);

    public void Failed(string accountId, IPAddress? address, DateTimeOffset now)
    {
        Of(byLogin, accountId, limits.FailedJoinsPerLogin, now).TrySpend(1, now);
        Of(byAddress, Key(address), limits.FailedJoinsPerAddress, now).TrySpend(1, now);
    }

    public void ForgetWhole(DateTimeOffset now)
    {
        Forget(byLogin, now);
        Forget(byAddress, now);
    }

    /// <summary>A client on IPv4 may also be seen as IPv6.</summary>
    static IPAddress Key(IPAddress? address) => address is null ? IPAddress.None : address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    static bool HasLeft<T>(Dictionary<T, Allowance> allowances, T key, DateTimeOffset now) where T : notnull =>
        !allowances.TryGetValue(key, out var allowance) || allowance.Holds(1, now);

    static Allowance Of<T>(Dictionary<T, Allowance> allowances, T key, int perMinute, DateTimeOffset now) where T : notnull
    {
        if (!allowances.TryGetValue(key, out var allowance))
            allowances[key] = allowance = new Allowance(perMinute, perMinute / Minute.TotalSeconds, now);
        return allowance;
    }

    static void Forget<T>(Dictionary<T, Allowance> allowances, DateTimeOffset now) where T : notnull
    {
        foreach (var (key, allowance) in allowances.ToList())
        {
            if (allowance.IsWhole(now))
                allowances.Remove(key);
        }
    }
}
