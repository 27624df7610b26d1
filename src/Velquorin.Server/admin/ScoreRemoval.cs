using System.CommandLine;

namespace Velquorin.Server;

/// <summary>A ranking that the administrator can take an account's scores out of.</summary>
/// <param name="Name">Its name on the command line.</param>
/// <param name="Groups">What <c>--group</c> picks in it.</param>
/// <param name="Remove">Removes the account's scores in one group, or in all of them for null, and counts what it removed.</param>
sealed record Ranking(string Name, string Groups, Func<Sql, Account, int?, DateTime, int> Remove);

/// <summary><c>admin remove-score</c>: undoes a score that should never have been ranked.</summary>
static class ScoreRemoval
{
    public static Command Create(Admin admin)
    {
        var rankings = admin.Features.SelectMany(feature => feature.Rankings).ToList();
        var login = Admin.AccountArgument();
        var ranking = new Argument<string>("ranking") { Description = "The ranking." };
        ranking.AcceptOnlyFromAmong([.. rankings.Select(each => each.Name)]);
        var group = new Option<int?>("--group")
        {
            Description = $"Only this group; {string.Join("; ", rankings.Select(each => $"{each.Name}: {each.Groups}"))}.",
            HelpName = "N",
        };
        var command = new Command("remove-score", "Take an account's scores out of a ranking, in one group or in all.") { login, ranking, group };
        return admin.Bind(command, (arguments, store) => store.Write(sql =>
        {
            var account = Admin.FindAccount(sql, arguments.GetRequiredValue(login));
            var chosen = rankings.Single(each => each.Name == arguments.GetRequiredValue(ranking));
            var removed = chosen.Remove(sql, account, arguments.GetValue(group), admin.Now);
            return $"Scores of {account.Login} removed from the {chosen.Name} ranking: {removed}.";
        }));
    }
}
