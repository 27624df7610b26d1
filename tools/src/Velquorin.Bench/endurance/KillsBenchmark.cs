using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>Kills the real server again and again while pupils upload, and reads every record back after each restart.</summary>
sealed class KillsBenchmark : IBenchmark
{
    const int Kills = 100;
    const int Pupils = 8;

    public string Name => "endurance-kills";

    public async IAsyncEnumerable<Figure> Run()
    {
        using var school = new School();
        var moments = new Random(1);
        var acknowledged = new int[Pupils];
        var (writes, lost) = (0, 0);
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var api = new WebApi(new Uri(school.Address));
            var logins = await Task.WhenAll(Enumerable.Range(1, Pupils).Select(number => api.LogIn($"pupil{number:00}")));
            lost += logins.Where((login, index) => int.Parse($"{login.Record["appPlayInfo"]!["emp"]}") < acknowledged[index]).Count();
            if (kill == Kills)
                break;

            var uploads = Task.WhenAll(logins.Select((login, index) => UploadUntilKilled(api, login.User, index)));
            await Task.Delay(moments.Next(30, 300));
            school.StopServer();
            await uploads;
            school.StartServer();
        }
        yield return new($"{Kills} kills of the server under uploads", $"{lost} of {writes:N0} acknowledged writes lost", "none lost",
            lost == 0 && writes > 0);

        async Task UploadUntilKilled(WebApi api, BenchUser pupil, int index)
        {
            try
            {
                while (await api.Post("admin/info", pupil.Token, new() { ["adminId"] = pupil.Id, ["emp"] = $"{acknowledged[index] + 1}" })
                    == ResultCode.Ok)
                {
                    acknowledged[index]++;
                    Interlocked.Increment(ref writes);
                }
            }
            catch (HttpRequestException)
            {
                // This upload was never acknowledged, so it may or may not be stored.
            }
        }
    }
}
