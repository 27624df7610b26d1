using System.Text.Json;

namespace Velquorin.Game.Tests;

/// <summary>The homework screen on its own, in front of a scripted server with one school, one class and two pages of pupils.</summary>
sealed class HomeworkDesk : IDisposable
{
    public const string Today = "2024-05-06";

    public HomeworkDesk(bool teacher)
    {
        if (teacher)
            Players.Teacher();
        else
            Players.Pupil();
        Settings.Open(null);
        netCon.loginId = "me";
        workscon.DoingWork = false;
        foreach (var change in (string[])["saveworksdata", "setOneStuWorks", "setClassAllStuWorks", "setWorkFinshi", "setStuMaxLevel"])
            Server[change] = FakeServer.Accepted;
        Answer("checkteacher", Today);
        Answer("getworksdata", "");
        Answer("getHis", "");
        Answer("getTeaSchoolMessage", new[] { new { id = "school", name = "Grove" } });
        Answer("getOfficeClassMessage", new[] { new { id = "class", classNo = "Cranes" } });
        Answer("getClassStuMessage", new[] { new { id = "pupil", stuName = "Leo" } }, pages: 2);
        AnswerWorks();
        var screen = Scenes.Show(new HomeworkView().Build());
        (Manager, List) = (screen.Get<worksconpro>()!, screen.Get<workscon>()!);
        Do(Manager.OpenWorkPanel);
    }

    public FakeServer Server { get; } = new();

    public worksconpro Manager { get; }

    public workscon List { get; }

    /// <summary>The rows of the works list that are in view, from the top.</summary>
    public List<worksmes> Rows => Shown<worksmes>(List.SetPar);

    /// <summary>The message that the pop-up shows with its button.</summary>
    public string? Message => Manager.Hintcon.BackButton!.Live ? Manager.Hintcon.hintText.Text : null;

    public static List<T> Shown<T>(Node parent) where T : Component =>
        [.. parent.Children.Where(row => row.Live).Select(row => row.Get<T>()).OfType<T>()];

    /// <summary>Does each thing in turn, and lets its calls end.</summary>
    public static void Do(params Action[] steps)
    {
        foreach (var step in steps)
        {
            step();
            Loop.Advance(1);
        }
    }

    public void Answer(string endpoint, object data, int pages = 1) =>
        Server[endpoint] = JsonSerializer.Serialize(new { result = "200", data, remain = pages });

    /// <summary>Gives the pupil current works, whose ids are their positions.</summary>
    public void AnswerWorks(params string[] works) =>
        Answer("getStuWorkDatas", works.Select((work, index) => new { id = $"{index}", worksdata = work }), pages: 2);

    public void OpenClass() => Do(() => Manager.OpenClassPanel(0), () => Manager.OpenClassStuPanel(0));

    public void OpenOwnList(string list)
    {
        Answer("getworksdata", list);
        Do(List.OpenWorksPanel);
    }

    /// <summary>The form last posted to an endpoint.</summary>
    public Form? Posted(string endpoint) => Server.Posts.LastOrDefault(post => post.Url.EndsWith("/" + endpoint)).Form;

    public void Dispose()
    {
        Server.Dispose();
        Settings.Open(null);
        netCon.loginId = "";
    }
}
