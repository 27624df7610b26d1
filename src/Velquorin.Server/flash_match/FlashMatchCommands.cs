/*
 * Builds two admin commands that both show and set: one for the season of the flash competition,
 * one for the entries of pupils. Each loads the stored state, replaces the parts for which an
 * option was given, and reports the outcome, all within one store write. Without options they
 * report the state as it was loaded.
 */
using System.CommandLine;

namespace Velquorin.Server;

/// <summary><c>admin flash-match</c> and <c>admin flash-entry</c>.</summary>
static class FlashMatchCommands
{
    const int FirstYear = 2000;
    const int LastYear = 9999;

    public static Command Season(Admin admin)
    {
        var open = Admin.Switch("--open", "Whether the official game can be played.");
        var ranking = Admin.Switch("--ranking", "Whether its ranking is published.");
        var year = new Option<int?>("--year") { Description = "Another year has its own results, and begins unpublished." };
        var command = new Command("flash-match", "Show or set the state of the flash-computing competition.") { open, year, ranking };
        return admin.Bind(command, (arguments, store) => store.Write(sql =>
        {
            var old = FlashSeason.Load(sql, admin.Now);
            var chosenYear = arguments.GetValue(year) ?? old.Year;
            if (chosenYear is < FirstYear or > LastYear)
                throw new ServerException($"The year must be from {FirstYear} to {LastYear}.");
            // An explicit --ranking wins. Otherwise the published state carries over just within
            // the same year: moving from a published 2030 to 2031 hides the ranking, while the
            // open state carries over to the new year.
            var published = Admin.Chosen(arguments, ranking) ?? (old.Published && chosenYear == old.Year);
            var set = new FlashSeason(chosenYear, Admin.Chosen(arguments, open) ?? old.Open, published);
            if (set != old)
                set.Save(sql);
            return $"Flash-computing competition {set.Year}: open {Admin.Word(set.Open)}, ranking {Admin.Word(set.Published)}";
        }));
    }

    public static Command Entry(Admin admin)
    {
        var logins = new Argument<string[]>("accounts") { Description = "The pupils' login names.", Arity = ArgumentArity.OneOrMore };
        var qualified = Admin.Switch("--qualified", "Whether they may practise and compete.");
        var groupF = Admin.Switch("--group-f", "Whether they may also play in Group F.");
        var command = new Command("flash-entry", "Show or set who may enter the flash competition.") { logins, qualified, groupF };
        // string.Join runs the lazy Select inside the write, one login after another. The first
        // login that is refused throws, so later ones are not reached and no report is returned.
        return admin.Bind(command, (arguments, store) => store.Write(sql =>
            string.Join('\n', arguments.GetRequiredValue(logins).Select(login => Enter(sql, arguments, login)))));

        string Enter(Sql sql, ParseResult arguments, string login)
        {
            var pupil = Admin.FindAccount(sql, login);
            // FlashEntry.Load gives a teacher full rights without reading the table, so a stored
            // row would have no effect.
            if (pupil.Role != Role.Pupil)
                throw new ServerException($"{pupil.Login} is a teacher, and may play in every group.");
            var old = FlashEntry.Load(sql, pupil);
            // A pupil without a row loads as false for both, and Save then creates the row even if
            // no option was given. Group F alone does not let a pupil play, since MayPlay also
            // asks for Qualified.
            var set = new FlashEntry(Admin.Chosen(arguments, qualified) ?? old.Qualified, Admin.Chosen(arguments, groupF) ?? old.GroupF);
            set.Save(sql, pupil.Id);
            return $"{pupil.Login}: qualified {Admin.Word(set.Qualified)}, group F {Admin.Word(set.GroupF)}";
        }
    }
}
