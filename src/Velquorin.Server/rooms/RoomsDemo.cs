/*
 * Adds fifty numbered guest pupils and one big-screen pupil to the demo school, and tells the demo
 * notice how guests log in. Seed needs the "teacher" account, with a password hash, to be stored
 * already, because the school and the hash both come from it.
 */
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The demo school's big-screen account and its numbered guest accounts.</summary>
static class RoomsDemo
{
    const string BigScreenLogin = "bigscreen";
    const string VisitorsClass = "Visitors";
    const int FirstGuest = 9001;
    const int Guests = 50;

    public static void Seed(Sql sql, DateTime now)
    {
        var teacher = Accounts.ByLogin(sql, "teacher")!;
        // One stored hash serves all the accounts added here, so they share the teacher's password
        // and nothing is hashed again.
        var passwordHash = Credentials.HashOf(sql, teacher.Id)!;
        var classId = Schools.EnsureClass(sql, teacher.SchoolId, VisitorsClass);

        // Guest 0 becomes login 9001, "Guest 1"; guest 49 becomes login 9050, "Guest 50".
        for (var guest = 0; guest < Guests; guest++)
            Add(Wire.Text(FirstGuest + guest), $"Guest {guest + 1}");

        var screen = Add(BigScreenLogin, "Big Screen");
        BigScreen.Set(sql, screen);
        // With a warrior and the guide behind it, the account goes straight to the menu.
        PlayerRecords.Merge(sql, screen.Id, new Dictionary<string, string>
        {
            ["level"] = "1",
            ["worksLevel"] = "1",
            ["baihuLevel"] = "1",
            ["contestFlag"] = "1",
        });

        Account Add(string login, string name)
        {
            var account = new Account(DemoSchool.IdOf(login), login, Role.Pupil, name, teacher.SchoolId, now) { ClassId = classId };
            Accounts.Save(sql, account);
            Credentials.SetHash(sql, account.Id, passwordHash);
            return account;
        }
    }

    public static void DescribeGuests(JsonObject data)
    {
        data["guestFirstId"] = Wire.Text(FirstGuest);
        data["guestPassword"] = DemoSchool.Password;
    }
}
