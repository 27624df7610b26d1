using Velquorin.Server;

namespace Velquorin.Piloting;

/// <summary>For logins that are not meant to lead straight to the next scene.</summary>
public static class LoginSteps
{
    /// <summary>Gets past the intro and the guide, fills in the form and sends it, as <c>login</c> does, without waiting.</summary>
    public static Pilot SendLogin(this Pilot pilot, string account, string password = DemoSchool.Password) =>
        pilot.Do($"submit {account} {password}");
}
