using System.Collections.Concurrent;

namespace Velquorin.Server;

enum PasswordOutcome
{
    Right,
    Wrong,
    NoSuchAccount,

    /// <summary>Too many wrong passwords lately: this one was not looked at.</summary>
    Throttled,
}

/// <summary>The verdict on a password. Only a right one comes with its account and with the hash that it matched.</summary>
sealed record PasswordVerdict(PasswordOutcome Outcome, Account? Account = null, string? Hash = null);

/// <summary>Checks passwords, and makes an account wait ever longer after repeated failures. It neither begins nor ends a login.</summary>
sealed class PasswordCheck(Store store, TimeProvider clock)
{
    public const int FreeFailures = 5;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(30);
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);
    static readonly TimeSpan ForgetAfter = TimeSpan.FromHours(1);

    readonly SemaphoreSlim cores = new(Environment.ProcessorCount);
    readonly ConcurrentDictionary<string, Attempts> attemptsByAccount = [];

    public async Task<PasswordVerdict> Verify(string login, string password, CancellationToken cancel)
    {
        if (store.Read(sql => Accounts.ByLogin(sql, login)) is not { } account)
            return new(PasswordOutcome.NoSuchAccount);

        // One attempt at a time, or guesses sent together would all be tried before the first had been counted.
        var attempts = attemptsByAccount.GetOrAdd(account.Id, _ => new Attempts());
        await attempts.Turn.WaitAsync(cancel);
        try
        {
            var hash = store.Read(sql => Credentials.HashOf(sql, account.Id));
            if (!attempts.MayTry(hash, clock.GetUtcNow()))
                return new(PasswordOutcome.Throttled);
            var right = await Matches(password, hash, cancel);
            attempts.Record(right, clock.GetUtcNow());
            return right ? new(PasswordOutcome.Right, account, hash) : new(PasswordOutcome.Wrong);
        }
        finally
        {
            attempts.Turn.Release();
        }
    }

    /// <summary>Hashes off the thread pool, so that a class logging in does not hold up the others' uploads.</summary>
    async Task<bool> Matches(string password, string? hash, CancellationToken cancel)
    {
        await cores.WaitAsync(cancel);
        try
        {
            return await Task.Factory.StartNew(
                () => PasswordHash.Matches(password, hash), cancel, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        finally
        {
            cores.Release();
        }
    }

    sealed class Attempts
    {
        int failures;
        DateTimeOffset lastFailure;
        string? againstHash;

        public SemaphoreSlim Turn { get; } = new(1);

        /// <summary>A new password starts a clean slate, which is how an administrator lets a pupil straight back in.</summary>
        public bool MayTry(string? hash, DateTimeOffset now)
        {
            var quiet = now - lastFailure;
            if (hash != againstHash || quiet > ForgetAfter)
                failures = 0;
            againstHash = hash;
            return failures < FreeFailures
                || quiet.TotalSeconds >= Math.Min(FirstWait.TotalSeconds * Math.Pow(2, failures - FreeFailures), LongestWait.TotalSeconds);
        }

        public void Record(bool right, DateTimeOffset now)
        {
            failures = right ? 0 : failures + 1;
            lastFailure = now;
        }
    }
}
