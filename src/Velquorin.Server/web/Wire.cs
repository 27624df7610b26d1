using System.Globalization;

namespace Velquorin.Server;

/// <summary>The client reads reply members as text, so numbers and flags are sent as text too.</summary>
static class Wire
{
    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Text(bool flag) => flag ? "1" : "0";

    public static string Text(Role role) => Text((int)role);

    public static string Text(Sex sex) => Text((int)sex);
}
