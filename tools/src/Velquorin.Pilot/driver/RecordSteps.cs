using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Velquorin.Server;

namespace Velquorin.Piloting;

/// <summary>Prepares a demo account through the web API, where playing up to that point would take hours.</summary>
public static class RecordSteps
{
    static readonly string[] Courses = ["Works", "Multi", "Divis", "Heart"];

    /// <summary>Uploads record fields for an account, which ends its login on any device.</summary>
    public static School WithRecord(this School school, string account, params (string Field, string Value)[] fields) =>
        school.PostAs(account, "admin/info", [("adminId", DemoSchool.IdOf(account)), .. fields]);

    /// <summary>Has the teacher cap all four courses of a pupil at one level.</summary>
    public static School WithCap(this School school, string pupil, int level) => school.PostAs("teacher", "works/setStuMaxLevel",
        [("stuid", DemoSchool.IdOf(pupil)), .. Courses.Select(course => ($"max{course}Level", $"{level}"))]);

    /// <summary>Has the teacher set works for a pupil, one round of each.</summary>
    public static School WithWorks(this School school, string pupil, params IEnumerable<(string Module, string Item)> works) =>
        school.PostAs("teacher", "works/setOneStuWorks",
        [
            ("stuid", DemoSchool.IdOf(pupil)),
            .. works.Select((work, index) => ($"data{index + 1}", $"0/{index + 1}_{work.Module}_{work.Item} 1 Round_2024-05-06_0_")),
        ]);

    static School PostAs(this School school, string account, string path, (string Field, string Value)[] form)
    {
        using var http = new HttpClient { BaseAddress = new Uri($"{school.Address}/kdw/app/") };
        var login = Post(http, "admin/login", [("acc", account), ("pwd", DemoSchool.Password)]);
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", (string?)login["data"]!["token"]);
        Post(http, path, form);
        return school;
    }

    static JsonNode Post(HttpClient http, string path, (string Field, string Value)[] form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path);
        request.Content = new FormUrlEncodedContent(form.ToDictionary());
        using var response = http.Send(request);
        var reply = JsonNode.Parse(response.Content.ReadAsStream())!;
        return (string?)reply["result"] == "200" ? reply : throw new PilotException($"{path}: {reply["msg"]}");
    }
}
