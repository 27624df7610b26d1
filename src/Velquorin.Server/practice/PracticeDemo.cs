namespace Velquorin.Server;

/// <summary>The demo school's practice games. No ranking is full, so that anyone's first game gets into it.</summary>
static class PracticeDemo
{
    const int GamesEach = 3;
    const int LeastLevelForSums = 36;
    const int LeastLevelForProducts = 70;
    const int DaysApart = 9;

    /// <summary>These have not played yet, so that whoever tries the demo sees their own first score arrive.</summary>
    static readonly string[] Newcomers = ["ace", "senior"];

    public static void Seed(Sql sql, DateTime now)
    {
        var random = new Random(10);
        foreach (var person in DemoPerson.All.Where(person => !Newcomers.Contains(person.Login)))
        {
            var account = Accounts.ById(sql, person.Id)!;
            var level = person.Progress?.Works ?? 0;
            for (var module = 1; module <= PracticeScores.Modules; module++)
            {
                if (level < (module is 1 or 4 ? LeastLevelForSums : LeastLevelForProducts))
                    continue;
                for (var game = GamesEach; game > 0; game--)
                {
                    var daysAgo = 1 + random.Next((game - 1) * DaysApart, game * DaysApart);
                    var played = now.Date.AddDays(-daysAgo).AddHours(9 + 8 * random.NextDouble());
                    new PracticeScores(sql, module).Add(account, random.Next(level, level * level / 2), played);
                }
            }
        }
    }
}
