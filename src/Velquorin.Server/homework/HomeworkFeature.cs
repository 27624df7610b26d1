/*
 * Sets up the tables and routes of the homework screens. A row in works is open while finished is
 * null, and WorkCalls lists open and finished works separately; own_works holds a single text for
 * each account. Each route joins a path, the access it needs, a handler and the claims on its form
 * fields. Most handlers are static and keep nothing between calls; the exception is the teacher
 * check, whose passes live in memory.
 */
namespace Velquorin.Server;

/// <summary>A teacher's classes, the works set for their pupils, and every account's own works list.</summary>
sealed class HomeworkFeature : Feature
{
    public override string Name => "homework";

    // A deleted work's id is never given out again, so a row left on another screen cannot hit a newer work.
    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE works (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            pupil_id TEXT NOT NULL REFERENCES accounts,
            text TEXT NOT NULL,
            finished TEXT
        ) STRICT;
        CREATE INDEX works_by_pupil ON works (pupil_id, finished);

        CREATE TABLE own_works (account_id TEXT PRIMARY KEY REFERENCES accounts, list TEXT NOT NULL) STRICT;
        """,
    ];

    public override IEnumerable<Route> Routes(ServerContext server)
    {
        // One instance for both routes: checkteacher records a pass in it and saveworksdata looks
        // for that pass. With two instances, a save by anyone but a teacher would be refused.
        var check = new TeacherCheck(server.Clock);
        // Finishing and deleting name a work, not a pupil, so OwnerOf looks up the pupil_id that
        // the claim goes by.
        var work = Claim.PupilsRow("workid", WorkCalls.OwnerOf);
        return
        [
            Route.Post("admin/checkteacher", Access.LoggedIn, check.Run),
            Route.Post("worksdata/getworksdata", Access.LoggedIn, OwnListCalls.Load, Claim.Self("id")),
            Route.Post("worksdata/saveworksdata", Access.LoggedIn, call => OwnListCalls.Save(call, check), Claim.Self("id")),

            Route.Post("works/getTeaSchoolMessage", Access.Teachers, ClassCalls.Schools, Claim.Self("id")),
            Route.Post("works/getOfficeClassMessage", Access.Teachers, ClassCalls.Classes, Claim.School("id"), Claim.Self("teaid")),
            Route.Post("works/getClassStuMessage", Access.Teachers, ClassCalls.Pupils, Claim.Class("id")),
            Route.Post("works/getHis", Access.Teachers, ClassCalls.PlayHistory, Claim.Pupil("id")),
            Route.Post("works/setStuMaxLevel", Access.Teachers, ClassCalls.SetCaps, Claim.Pupil("stuid")),

            Route.Post("works/setClassAllStuWorks", Access.Teachers, WorkCalls.SetForClass, Claim.Class("classid")),
            Route.Post("works/setOneStuWorks", Access.Teachers, WorkCalls.SetForPupil, Claim.Pupil("stuid")),
            Route.Post("works/getStuWorkDatas", Access.LoggedIn, WorkCalls.Current, Claim.Pupil("stuid")),
            Route.Post("works/getWorksHis", Access.LoggedIn, WorkCalls.Past, Claim.Pupil("stuid")),
            Route.Post("works/setWorkFinshi", Access.Teachers, WorkCalls.Finish, work, Claim.Self("teaid")),
            Route.Post("works/deleteStuWork", Access.Teachers, WorkCalls.Delete, work),
        ];
    }
}
