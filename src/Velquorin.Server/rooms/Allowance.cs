namespace Velquorin.Server;

/// <summary>An amount that may be spent, refilled at a steady rate up to its ceiling: a short burst passes, a steady flood does not.</summary>
sealed class Allowance(double ceiling, double perSecond, DateTimeOffset now)
{
    readonly double ceiling = ceiling;
    double left = ceiling;
    DateTimeOffset refilled = now;

    public bool Holds(double amount, DateTimeOffset now)
    {
        Refill(now);
        return left >= amount;
    }

    /// <summary>Spends the amount if that much is left; spends nothing otherwise.</summary>
    public bool TrySpend(double amount, DateTimeOffset now)
    {
        if (!Holds(amount, now))
            return false;
        left -= amount;
        return true;
    }

    /// <summary>Whether nothing is spent, so that the allowance can be forgotten.</summary>
    public bool IsWhole(DateTimeOffset now) => Holds(ceiling, now);

    void Refill(DateTimeOffset now)
    {
        if (now <= refilled)
            return;
        left = Math.Min(ceiling, left + (now - refilled).TotalSeconds * perSecond);
        refilled = now;
    }
}
