/*
 * Fills a demo store with the accounts, logins, classes and player records of DemoPerson.All.
 * DemoSchool.Prepare calls KeepAges first and SeedDemo after it, so on the first run KeepAges
 * finds an empty calendar and does nothing. SeedDemo leaves the current day in demo_calendar, and
 * later starts compare against it to move the birth dates along. Describe and Record turn one
 * DemoPerson into an account and into the text fields of a player record.
 */
namespace Velquorin.Server;

/// <summary>Seeds the demo school's people and their records, on which the other features' demo data builds.</summary>
sealed class DemoFeature : Feature
{
    /// <summary>The newest birthday lies this far back, so that leap days cannot tip an age.</summary>
    const int DaysSinceBirthday = 30;

    /// <summary>
    /// Spreads the birthdays by list position: the last of the 29 people, index 28, gets 30 + 28 *
    /// 9 = 282 days, still under a year, so the given age holds. A longer list must keep this sum
    /// below 365.
    /// </summary>
    const int DaysBetweenBirthdays = 9;
    const int WorksLevelsPerGrade = 10;

    static readonly string[] Regions = ["Northgate", "Riverside", "Lakeview", "Old Town", "Hillcrest"];
    static readonly string[] PetLevelKeys = ["baihuLevel", "zhuqueLevel", "xuanwuLevel", "qinglongLevel", "qilingLevel"];

    /// <summary>
    /// Indexed by tens of works levels: 36 gives index 3, 9th Grade, and a finished course at 81
    /// gives index 8, the last entry. A pupil with 90 or more would fall outside; the teacher's 100
    /// is not looked up.
    /// </summary>
    static readonly string[] Grades =
        ["12th Grade", "11th Grade", "10th Grade", "9th Grade", "8th Grade", "7th Grade", "6th Grade", "5th Grade", "4th Grade"];

    public override string Name => "demo";

    public override IReadOnlyList<string> Migrations => ["CREATE TABLE demo_calendar (today TEXT NOT NULL) STRICT;"];

    public override void SeedDemo(Sql sql, DateTime now)
    {
        // The password is public, so one hash serves all and the first start stays quick.
        var hash = PasswordHash.Create(DemoSchool.Password);
        var schoolId = Schools.EnsureSchool(sql, DemoPerson.School);
        var classIds = new[] { DemoPerson.FirstClass, DemoPerson.SecondClass }
            .ToDictionary(name => name, name => Schools.EnsureClass(sql, schoolId, name));

        foreach (var (index, person) in DemoPerson.All.Index())
        {
            Accounts.Save(sql, Describe(person, index, schoolId, now) with { ClassId = person.Class is { } name ? classIds[name] : null });
            Credentials.SetHash(sql, person.Id, hash);
            if (person.Role == Role.Teacher)
                Schools.SetClassesTaught(sql, person.Id, classIds.Values);
            if (person.Progress is { } progress)
                PlayerRecords.Merge(sql, person.Id, Record(progress));
        }
        sql.Run($"INSERT INTO demo_calendar (today) VALUES ({DateOnly.FromDateTime(now)})");
    }

    /// <summary>Moves the birth dates along with the calendar, so that the demo pupils never outgrow their competition groups.</summary>
    public static void KeepAges(Sql sql, DateTime now)
    {
        var today = DateOnly.FromDateTime(now);
        // No row means the demo has not been seeded yet, and an equal day leaves nothing to shift.
        if (sql.First($"SELECT today FROM demo_calendar", row => row.Day("today")) is not { } lastStart || lastStart == today)
            return;
        // SQLite's date() takes this as a modifier: a last start three days ago gives "3 days",
        // and a clock set back by three gives "-3 days".
        var shift = $"{today.DayNumber - lastStart.DayNumber} days";
        foreach (var person in DemoPerson.All)
            sql.Run($"UPDATE accounts SET birth = date(birth, {shift}) WHERE id = {person.Id}");
        // Without the new day, the next start would add the same shift again.
        sql.Run($"UPDATE demo_calendar SET today = {today}");
    }

    static Account Describe(DemoPerson person, int index, string schoolId, DateTime now)
    {
        var isPupil = person.Role == Role.Pupil;
        var grade = isPupil ? Grades[(person.Progress?.Works ?? 0) / WorksLevelsPerGrade] : "DAN";
        return new Account(person.Id, person.Login, person.Role, person.Name, schoolId, now)
        {
            Birth = DateOnly.FromDateTime(now).AddYears(-person.Age).AddDays(-DaysSinceBirthday - index * DaysBetweenBirthdays),
            Sex = person.Sex,
            Region = Regions[index % Regions.Length],
            Number = $"{1000 + index}",
            Phone = $"555-01{index:00}",
            Email = $"{person.Login}@school.example",
            Address = $"{index + 1} Lantern Lane",
            AbacusGrade = grade,
            MentalGrade = grade,
            Guardian = isPupil ? (index % 2 == 0 ? "Mother" : "Father") : "",
            Education = isPupil ? "" : "Bachelor of Education",
        };
    }

    /// <summary>
    /// Pet picks its level key by position and must be 0 to 4: Pet 2 with PetLevel 4 writes
    /// therionFlag 2 and xuanwuLevel 4.
    /// </summary>
    static Dictionary<string, string> Record(DemoProgress progress) => new()
    {
        ["level"] = "1",
        ["gold"] = Wire.Text(progress.Coins),
        ["worksLevel"] = Wire.Text(progress.Works),
        ["multiLevel"] = Wire.Text(progress.Multi),
        ["divisLevel"] = Wire.Text(progress.Divis),
        ["heartLevel"] = Wire.Text(progress.Heart),
        ["therionFlag"] = Wire.Text(progress.Pet),
        [PetLevelKeys[progress.Pet]] = Wire.Text(progress.PetLevel),
        ["strawNum"] = "10",
        ["pearNum"] = "5",
        ["hamburgerNum"] = "3",
        ["watermelonNum"] = "2",
        // The first-use guide has been seen.
        ["contestFlag"] = "1",
    };
}
