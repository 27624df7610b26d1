/*
 * Follows homework from the teacher who sets it to the pupil who does it, then shows a pupil whose
 * level is too low and a lost connection. Teach, Learn and the last steps use separate logins on
 * one school, so what is saved in one part remains for the next. Entries are picked by their index
 * in a list, so a step that adds or removes one affects the steps after it.
 */
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>The class browser, setting works, caps, a pupil's works, the own list and the histories.</summary>
sealed class HomeworkTour : Tour
{
    protected override void Walk(School school)
    {
        Teach(school.Pilot().Login("teacher"));
        Learn(school.Pilot().Login("pupil"));

        // The work is put in place before the pupil logs in, so that it is already in the list
        // when homework is opened.
        var beginner = school.WithWorks("pupil01", ("Competition", "Inter-school")).Pilot().Login("pupil01");
        Stop(beginner.Tap("Homework", "#mesList[4].okButton"), "homework-level-too-low");
        school.StopServer();
        Stop(beginner.Tap("Return", "Past works").Until("Return"), "homework-no-connection");
    }

    void Teach(Pilot teacher)
    {
        Stop(teacher.Tap("Homework"), "homework-schools");
        Stop(teacher.Tap("Bamboo Grove"), "homework-classes");
        Stop(teacher.Tap("Sparrows"), "homework-pupils");
        Stop(teacher.Tap("Set for the class", "Lesson presets", "#ProWorks"), "homework-preset-list");
        // The preset is below the visible part of the list, so the wheel brings it up before the
        // tap.
        Stop(teacher.Do("wheel 640 400 -18").Tap("24: "), "homework-presets");
        Stop(teacher.Tap("Use this preset"), "homework-preset-rows");
        Stop(teacher.Tap("Send").Until("Homework sent"), "homework-sent");
        teacher.Tap("Next page", "#Stulists[2].capsButton", "#DropMaxPlus", "lv.42 10plus +1=-9+10 (rows:4) A1108");
        Stop(teacher.Tap("#DropMaxHeart", "Lv❤1201  10plus Digit:1 rows:2"), "homework-caps");
        // Saving returns to the first page. "Next page" is needed again to see the pupil at index
        // 2, whose caps were changed and whose history is opened next.
        Stop(teacher.Tap("Save", "Next page"), "homework-capped");
        Stop(teacher.Tap("#Stulists[2].openButton"), "homework-pupil-history");
        // Each "Add work" appends a row, so the indexes 0, 1 and 2 exist only after none, one and
        // two such taps.
        teacher.Tap("Set homework", "#worksmesList[0].Mod1Dr", "Ranks", "Add work", "#worksmesList[1].Mod1Dr", "Examination \nAbacus");
        Stop(teacher.Tap("Add work", "#worksmesList[2].Mod1Dr", "Image Computing", "#worksmesList[2].Mod2Dr"), "homework-items");
        Stop(teacher.Tap("Lv❤0251  Single digit to 2 decimal places\nrows:10_figures:23"), "homework-set-works");
        Stop(teacher.Tap("Send", "Current works", "#mesList[1].okButton"), "homework-current-works");
        Stop(teacher.Tap("Past works"), "homework-past-works");
        // The deletion is confirmed only after the stop has shown its question, and the wait gives
        // it time to finish.
        Stop(teacher.Tap("#mesList[0].deleteButton"), "homework-delete-question").Tap("Yes").Wait(1);
    }

    void Learn(Pilot pupil)
    {
        Stop(pupil.Tap("Homework"), "homework-own-works");
        Stop(pupil.Tap("Own list"), "homework-own-list-empty");
        Stop(pupil.Tap("New works", "Add another", "#newWorksmesObjs[1].Mod1Dr", "Ranks"), "homework-own-form");
        // A pupil's own list is saved only with a teacher's name and password. The next step gives
        // the password once more for "Finish", this time sent with Enter.
        Stop(pupil.Tap("Save").Fill("#loginName", "teacher").Fill("#LoginPwd", "abacus"), "homework-teacher-check");
        Stop(pupil.Tap("Confirm", "Finish").Fill("#LoginPwd", "abacus").Key("Enter").Wait(1), "homework-own-list");

        // The first work is a lesson of ten sums, all answered, so the walk waits for 10/10 before
        // it leaves the results.
        pupil.Tap("Assigned", "#mesList[0].okButton").Tap("#guideStart").AnswerSums(10).Until("10/10").Wait(5);
        pupil.TapAny("Continue").Tap("Return", "#Back").UntilScene(SceneIndex.Menu);
        // This work leads into the exam scene rather than a lesson, so the walk waits for the
        // abacus button before it starts the paper. The paper handed in here stands behind the
        // test history shown last.
        pupil.Tap("#mesList[4].okButton").Do("reach #abacusStart").StartExam("abacus", "12th Grade").AnswerQuestions().SubmitPaper();
        Stop(pupil.UntilReport().Tap("Menu").UntilScene(SceneIndex.Menu).Tap("Play history"), "homework-own-history");
        Stop(pupil.Key("Escape").Tap("#player", "Play history"), "profile-play-history");
        Stop(pupil.Tap("Test history"), "profile-test-history");
    }
}
