/*
 * Limits drawn numbers and paper numbers; the conversion from a pair lets the exam tables write a
 * range as (6, 18).
 */
namespace Velquorin.Authoring;

/// <summary>A range with both ends included.</summary>
readonly record struct Bounds(decimal Least, decimal Most)
{
    public static readonly Bounds Any = new(decimal.MinValue, decimal.MaxValue);

    public static implicit operator Bounds((decimal Least, decimal Most) ends) => new(ends.Least, ends.Most);

    public bool Holds(decimal number) => Least <= number && number <= Most;
}
