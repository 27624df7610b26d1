using System.Collections.Concurrent;

namespace Velquorin.Server;

enum PasswordOutcome
{
    Right,
    Wrong,
    NoSuchAccount,

    /// <summary>Too many wrong passwords lately, or too many checks waiting: this one was not looked at.</summary>
    Throttled,
}

/// <summary>The verdict on a password. Only a right one comes with its account and with the hash that it matched.</summary>
/// <param name="KnownDevice">The hash of the device token that the password came with, when it is one of the account's.</param>
sealed record PasswordVerdict(PasswordOutcome Outcome, Account? Account = null, string? Hash = null, string? KnownDevice = null);

/// <summary>
/// Checks passwords, and makes a device wait ever longer after repeated failures: at one account, and at all accounts together. What
/// one device gets wrong never holds up another. A right password takes back that account's failures on that device, so that a class
/// behind one address that mistypes and then logs in does not add up to a guesser. A device that brings a token of the account
/// (<see cref="DeviceTokens"/>) is a device of its own, whatever its address, and its check goes before the others. It neither begins
/// nor ends a login.
/// </summary>
sealed class PasswordCheck(Store store, TimeProvider clock, ServerLimits limits)
{
    public const int FreeFailures = 5;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(30);
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);
    static readonly TimeSpan ForgetAfter = TimeSpan.FromHours(1);

    /// <summary>Above this many remembered devices, those with nothing left to remember are forgotten.</summary>
    const int SweepAbove = 10_000;

    readonly HashingQueue hashing = new(limits.PasswordChecks, limits.WaitingPasswordChecks);
    readonly ConcurrentDictionary<(string AccountId, string Device), Failures> atAccount = [];
    readonly ConcurrentDictionary<string, Failures> fromDevice = [];

    /// <param name="device">Who types: a source address, or the login of the device that the password is typed on.</param>
    /// <param name="deviceToken">The token that the device was given for the account, if any: with it, the device is itself.</param>
    /// <param name="loggedIn">The password is typed on a device that is logged in, which <paramref name="device"/> names: its check
    /// goes first, as a known device's does.</param>
    public async Task<PasswordVerdict> Verify(
        string login, string password, string device, CancellationToken cancel, string? deviceToken = null, bool loggedIn = false)
    {
        if (store.Read(sql => Accounts.ByLogin(sql, login)) is not { } account)
            return new(PasswordOutcome.NoSuchAccount);

        var (hash, knownDevice) = store.Read(sql =>
            (Credentials.HashOf(sql, account.Id), deviceToken is null ? null : DeviceTokens.Find(sql, account.Id, deviceToken)));

        // A known device answers for its own guesses at its own account alone, whatever its address.
        var onAccount = Remembered(atAccount, (account.Id, knownDevice is null ? device : $"device {knownDevice}"));
        if (!await onAccount.Begin(FreeFailures, hash, cancel))
            return new(PasswordOutcome.Throttled);
        var onDevice = knownDevice is null ? Remembered(fromDevice, device) : null;
        try
        {
            if (onDevice is not null && !await onDevice.Begin(limits.FailuresPerDevice, hash: null, cancel))
            {
                onAccount.Abandon();
                return new(PasswordOutcome.Throttled);
            }
        }
        catch
        {
            onAccount.Abandon();
            throw;
        }

        bool? right;
        try
        {
            right = await hashing.Run(() => PasswordHash.Matches(password, hash), first: loggedIn || knownDevice is not null, cancel);
        }
        catch
        {
            onAccount.Abandon();
            onDevice?.Abandon();
            throw;
        }
        if (right is not { } looked)
        {
            onAccount.Abandon();
            onDevice?.Abandon();
            return new(PasswordOutcome.Throttled);
        }
        onAccount.End(looked, account.Id);
        onDevice?.End(looked, account.Id);
        return looked ? new(PasswordOutcome.Right, account, hash, knownDevice) : new(PasswordOutcome.Wrong);
    }

    Failures Remembered<TKey>(ConcurrentDictionary<TKey, Failures> memory, TKey key)
        where TKey : notnull
    {
        if (memory.Count > SweepAbove)
        {
            foreach (var (old, failures) in memory)
            {
                if (failures.IsForgotten)
                    memory.TryRemove(old, out _);
            }
        }
        return memory.GetOrAdd(key, _ => new Failures(clock));
    }

    /// <summary>
    /// Wrong passwords, and the checks still under way. Guesses sent together are tried only while the free failures could cover them
    /// all, and wait otherwise, or they would all be tried before the first had been counted.
    /// </summary>
    /// <remarks>A right password takes back only the failures at its own account: taking back all of them would let anyone who knows
    /// their own password guess on for ever.</remarks>
    sealed class Failures(TimeProvider clock)
    {
        readonly Lock gate = new();
        TaskCompletionSource settled = NewSettling();
        readonly Dictionary<string, int> byAccount = [];
        int count;
        int underWay;
        DateTimeOffset last;
        string? againstHash;

        /// <summary>Nothing under way, and nothing counted that still matters.</summary>
        public bool IsForgotten
        {
            get
            {
                lock (gate)
                    return underWay == 0 && (count == 0 || clock.GetUtcNow() - last > ForgetAfter);
            }
        }

        /// <summary>
        /// False when this try must wait. A new password starts a clean slate, which is how an administrator lets a pupil straight
        /// back in; at a device's count of all accounts, <paramref name="hash"/> is null.
        /// </summary>
        public async Task<bool> Begin(int free, string? hash, CancellationToken cancel)
        {
            while (true)
            {
                Task turn;
                lock (gate)
                {
                    var quiet = clock.GetUtcNow() - last;
                    if (hash != againstHash || quiet > ForgetAfter)
                    {
                        count = 0;
                        byAccount.Clear();
                    }
                    againstHash = hash;
                    var waited = count >= free && quiet >= Wait(count - free);
                    if (count + underWay < free || (underWay == 0 && waited))
                    {
                        underWay++;
                        return true;
                    }
                    if (underWay == 0)
                        return false;
                    turn = settled.Task;
                }
                await turn.WaitAsync(cancel);
            }
        }

        /// <summary>Counts a try that has been looked at.</summary>
        public void End(bool right, string accountId) => Settle(() =>
        {
            if (!right)
            {
                (count, last) = (count + 1, clock.GetUtcNow());
                byAccount[accountId] = byAccount.GetValueOrDefault(accountId) + 1;
            }
            else if (byAccount.Remove(accountId, out var taken))
                count = Math.Max(count - taken, 0);
        });

        /// <summary>Gives back a try that was never looked at.</summary>
        public void Abandon() => Settle(() => { });

        static TimeSpan Wait(int beyondFree) =>
            TimeSpan.FromSeconds(Math.Min(FirstWait.TotalSeconds * Math.Pow(2, beyondFree), LongestWait.TotalSeconds));

        static TaskCompletionSource NewSettling() => new(TaskCreationOptions.RunContinuationsAsynchronously);

        void Settle(Action change)
        {
            TaskCompletionSource done;
            lock (gate)
            {
                change();
                underWay--;
                (done, settled) = (settled, NewSettling());
            }
            done.SetResult();
        }
    }
}
