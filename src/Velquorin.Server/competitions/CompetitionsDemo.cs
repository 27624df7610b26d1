namespace Velquorin.Server;

/// <summary>The demo school's match groups, some results in every group, and the awards of two past years.</summary>
sealed class CompetitionsDemo(Sql sql, DateTime now)
{
    /// <summary>Has sat neither competition, so that whoever tries the demo sees their own first result in the rankings.</summary>
    const string Newcomer = "ace";

    const int LevelsPerGroup = 19;
    const int TeachersGroup = 2;
    const int ScoreStep = 10;

    static readonly DateOnly[] AwardDays = [new(2017, 11, 18), new(2018, 11, 17)];
    static readonly int[] AwardsByPlace = [0, 1, 1, 2, 2, 3, 3, 4, 4, 4];

    readonly Random random = new(2018);

    public void Seed()
    {
        foreach (var person in DemoPerson.All)
        {
            if (person.Progress is not { } progress)
                continue;
            if (person.Role == Role.Pupil)
                CompetitionGroups.SetSchoolGroup(sql, person.Id, Math.Min(progress.Works / LevelsPerGroup, Competition.LastGroup));
            if (person.Login != Newcomer)
                SitBoth(Accounts.ById(sql, person.Id)!);
        }
        foreach (var competition in Competition.All)
        {
            for (var group = 0; group <= Competition.LastGroup; group++)
                new Awards(sql, competition).Replace([.. AwardDays.SelectMany(day => Placed(competition, day, group))]);
        }
    }

    void SitBoth(Account account)
    {
        foreach (var competition in Competition.All)
        {
            var group = account.Role == Role.Teacher ? TeachersGroup : CompetitionGroups.Of(sql, competition, account, now);
            if (group == CompetitionGroups.OutsideAges)
                continue;
            var attempt = new Attempt(group, Scores(competition, skill: 0.3), now.AddDays(-random.Next(1, 30)));
            new Attempts(sql, competition).Add(account, attempt);
        }
    }

    IEnumerable<Award> Placed(Competition competition, DateOnly day, int group) => AwardsByPlace
        .Select(_ => Scores(competition, skill: 0.6))
        .OrderByDescending(scores => (competition.Total(scores), competition.TieBreak(scores)))
        .Select((scores, index) => new Award(day, group, index + 1, AwardsByPlace[index], scores));

    /// <summary>Scores from the given share of full marks up to just short of them.</summary>
    int[] Scores(Competition competition, double skill) =>
        [.. competition.FullMarks.Select(most => ScoreStep * random.Next((int)(skill * most / ScoreStep), most / ScoreStep))];
}
