using System.Globalization;

namespace Velquorin.Server;

/// <summary>How days and moments are written, in the store and on the wire. Both forms sort as text.</summary>
static class Dates
{
    const string DayFormat = "yyyy-MM-dd";
    const string MomentFormat = "yyyy-MM-dd HH:mm:ss";

    public static string Text(DateOnly day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static string Text(DateTime moment) => moment.ToString(MomentFormat, CultureInfo.InvariantCulture);

    public static DateOnly? ParseDay(string text) =>
        DateOnly.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    public static DateTime ParseMoment(string text) => DateTime.ParseExact(text, MomentFormat, CultureInfo.InvariantCulture);

    /// <summary>Whole years lived; 0 when the birth date is unknown.</summary>
    public static int Age(DateOnly? birth, DateTime now)
    {
        if (birth is not { } born)
            return 0;
        var birthdayPassed = (now.Month, now.Day).CompareTo((born.Month, born.Day)) >= 0;
        return Math.Max(0, now.Year - born.Year - (birthdayPassed ? 0 : 1));
    }
}
