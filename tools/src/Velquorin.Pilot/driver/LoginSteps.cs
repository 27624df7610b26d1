using Velquorin.Server;

namespace Velquorin.Piloting;

/// <summary>For logins that are not meant to lead straight to the next scene.</summary>
public static class LoginSteps
{
    /// <summary>Gets past the intro and the guide, fills in the form and sends it.</summary>
    public static Pilot SendLogin(this Pilot pilot, string account, string password = DemoSchool.Password)
    {
        if (pilot.Shows("Tap to skip"))
            pilot.Tap("#Intro").Wait(0.5);
        if (pilot.Shows("#GuideOutButton"))
            pilot.Tap("#GuideOutButton");
        return pilot.Fill("#loginName", account).Fill("#LoginPwd", password).Key("Enter");
    }
}
