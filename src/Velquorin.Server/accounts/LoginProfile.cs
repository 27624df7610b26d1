/*
 * Builds the JSON object that a successful login sends back about the account. Describe fills in
 * what all roles share, then adds either the pupil's or the teacher's members, and AddBlanks
 * supplies empty strings for members that have no value here. The login handler afterwards adds
 * the tokens to the same object and lets each feature extend it.
 */
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The account's own description in the login reply, under the client's member names.</summary>
static class LoginProfile
{
    // The client copies these members but shows none of them, and the roster has nothing to put in them.
    static readonly string[] BlankForAll = ["remarks", "tel", "isStudied", "studiedName", "statu"];
    static readonly string[] BlankForPupils = ["payment", "parentName", "parentTel"];
    static readonly string[] BlankForTeachers = ["entryDate", "ex"];
    static readonly string[] BlankForSchools = ["parentIds", "parentId", "sort", "type"];

    public static JsonObject Describe(Sql sql, Account account, DateTime now)
    {
        var modules = ModuleSwitches.Load(sql, account.Id);
        var school = new JsonObject { ["id"] = account.SchoolId, ["name"] = Schools.SchoolName(sql, account.SchoolId) };
        AddBlanks(school, BlankForSchools);
        // The last login date is read from the logins row, which Login.Begin overwrites, so this
        // must run before the new login begins to show the previous one. It is empty at a first
        // login. An empty address falls back to the region.
        var data = new JsonObject
        {
            ["id"] = account.Id,
            ["no"] = account.Login,
            ["createDate"] = Dates.Text(account.Created),
            ["lastLoginDate"] = Login.LastBegan(sql, account.Id),
            ["office"] = school,
            ["sex"] = Wire.Text(account.Sex),
            ["phone"] = account.Phone,
            ["email"] = account.Email,
            ["address"] = account.Address == "" ? account.Region : account.Address,
            ["zhusuanlv"] = account.AbacusGrade,
            ["xinsuanlv"] = account.MentalGrade,
            ["moLearn"] = Wire.Text(modules.Learn),
            ["moRank"] = Wire.Text(modules.Rank),
            ["moTest"] = Wire.Text(modules.Test),
            ["moMatch"] = Wire.Text(modules.Match),
        };
        AddBlanks(data, BlankForAll);
        // Every role other than Pupil is described as a teacher.
        if (account.Role == Role.Pupil)
            AddPupil(data, account, Schools.ClassName(sql, account.ClassId), now);
        else
            AddTeacher(data, account);
        return data;
    }

    static void AddPupil(JsonObject data, Account pupil, string className, DateTime now)
    {
        data["stuName"] = pupil.Name;
        data["stuNo"] = pupil.Number;
        data["age"] = Wire.Text(pupil.Age(now));
        data["rex"] = pupil.Guardian;
        // The class name fills both classNo and className.
        data["kdwClass"] = new JsonObject { ["id"] = pupil.ClassId, ["classNo"] = className, ["className"] = className };
        AddBlanks(data, BlankForPupils);
    }

    static void AddTeacher(JsonObject data, Account teacher)
    {
        data["teaName"] = teacher.Name;
        data["teaNo"] = teacher.Number;
        // A missing birth date is sent as an empty string, not as null.
        data["birth"] = teacher.Birth is { } birth ? Dates.Text(birth) : "";
        data["edu"] = teacher.Education;
        AddBlanks(data, BlankForTeachers);
    }

    /// <summary>
    /// Assignment replaces a member that is already there, so a list must not name one that has
    /// been filled.
    /// </summary>
    static void AddBlanks(JsonObject target, string[] members)
    {
        foreach (var member in members)
            target[member] = "";
    }
}
