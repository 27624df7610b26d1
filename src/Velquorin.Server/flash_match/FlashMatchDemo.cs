namespace Velquorin.Server;

/// <summary>Opens the competition to the whole demo school, and makes up games that serve as opponents in every group.</summary>
sealed class FlashMatchDemo(Sql sql, DateTime now)
{
    const int RoundSeconds = 120;
    const int Reward = 300;
    const int MostRockets = 3;
    const double SecondsPerRow = 0.75;

    /// <summary>The image-computing level from which a demo pupil may play Group F.</summary>
    const int GroupFLevel = 30;

    /// <summary>They have no games, so that whoever tries the demo plays their first.</summary>
    static readonly string[] Newcomers = ["newpupil", "pupil", "senior", "ace"];

    /// <summary>By group: what a row is roughly worth, and the digits&amp;rows&amp;sum of each round.</summary>
    static readonly (int RowPoints, string[] Rounds)[] Groups =
    [
        (30, ["1/1&6&6", "1/1&6&6", "1/1&6&6", "1/2&4&6", "1/2&4&6"]),
        (34, ["1/1&8&8", "1/1&8&8", "1/1&8&8", "2/1&5&8", "2/1&5&8"]),
        (50, ["1/1&8&8", "1/1&8&8", "1/1&8&8", "1/2&8&12", "2/2&8&16"]),
        (52, ["2/2&8&16", "2/2&8&16", "2/2&8&16", "2/3&10&25", "2/3&10&25"]),
        (70, ["2/2&10&20", "2/3&10&25", "3/3&10&30", "3/4&10&35", "4/4&10&40"]),
        (80, ["3/3&10&30", "3/3&10&30", "3/3&10&30", "4/4&10&40", "3/4/5&10&40"]),
    ];

    readonly Random random = new(22);

    public void Seed()
    {
        new FlashSeason(now.Year, Open: true, Published: false).Save(sql);
        foreach (var (index, person) in DemoPerson.All.Index())
        {
            var mayPlayF = person.Progress?.Heart >= GroupFLevel;
            if (person.Role == Role.Pupil)
                new FlashEntry(Qualified: true, mayPlayF).Save(sql, person.Id);
            if (!Newcomers.Contains(person.Login))
                Play(Accounts.ById(sql, person.Id)!, mayPlayF, skill: 0.15 + index % 7 * 0.12);
        }
    }

    /// <summary>A pupil has practised in every group on the way up to their own, and has played the official game in that.</summary>
    void Play(Account player, bool mayPlayF, double skill)
    {
        var own = player.Role == Role.Teacher ? FlashEntry.LastGroup : FlashEntry.GroupByAge(player, now);
        for (var group = 0; group <= FlashEntry.LastGroup; group++)
        {
            var isOpenToThem = group == own || group == FlashEntry.LastGroup && mayPlayF;
            if (isOpenToThem || group < own)
                new FlashPractice(sql).Add(player, MakeUp(group, skill));
            if (isOpenToThem && player.Role == Role.Pupil)
                new FlashResults(sql, now.Year).Save(player, MakeUp(group, skill));
        }
    }

    FlashGame MakeUp(int group, double skill)
    {
        var rockets = (int)(skill * (MostRockets + 1));
        var rounds = Groups[group].Rounds.Select(shape => MakeUpRound(shape, Groups[group].RowPoints, skill)).ToList();
        var score = (int)(rounds.Sum(round => round.Points) * ((10 + rockets) / 10f));
        var scorelist = string.Join('$', rounds.Select(round => $"{round.Text}#{rockets}"));
        return new(group, score, scorelist, now.AddHours(-random.Next(24, 30 * 24)));
    }

    (string Text, int Points) MakeUpRound(string shape, int rowPoints, double skill)
    {
        var parts = shape.Split('&');
        var rows = int.Parse(parts[1]);
        var (points, stamps, fullRows) = (new List<int>(), new List<int>(), 0);
        for (double left = RoundSeconds; ;)
        {
            var shown = random.NextDouble() < skill * skill ? rows : random.Next(2, rows);
            left -= shown * SecondsPerRow + 4 + 6 * (1 - skill) * random.NextDouble();
            if (left < 1)
                break;
            var right = random.NextDouble() < 0.45 + skill / 2;
            fullRows += right && shown == rows ? 1 : 0;
            points.Add(right ? (shown - 1) * rowPoints + (shown == rows ? Reward : 0) : -1);
            stamps.Add((int)left);
        }
        var mixed = parts[0].Split('/').Distinct().Count() > 1;
        var text = $"{Wire.Text(mixed)}_{RoundSeconds}_{shape}#{string.Join('_', points)}#{string.Join('_', stamps)}#{fullRows}_{Reward}";
        return (text, points.Where(each => each > 0).Sum());
    }
}
