using System.CommandLine;
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>Everything that one folder adds to the server. Each server has its own instances, so a feature may keep state.</summary>
abstract class Feature
{
    /// <summary>The key under which the store remembers how many of <see cref="Migrations"/> it has run. Never rename it.</summary>
    public abstract string Name { get; }

    /// <summary>SQL scripts, each run once, in order. Append to the list; never edit a script that has shipped.</summary>
    public virtual IReadOnlyList<string> Migrations => [];

    /// <summary>Further optional columns of the roster file.</summary>
    public virtual IEnumerable<RosterColumn> RosterColumns => [];

    /// <summary>Asked once, when the server starts.</summary>
    public virtual IEnumerable<Route> Routes(ServerContext server) => [];

    public virtual IEnumerable<Command> AdminCommands(Admin admin) => [];

    /// <summary>The rankings whose scores <c>admin remove-score</c> can take out.</summary>
    public virtual IEnumerable<Ranking> Rankings => [];

    /// <summary>Runs once for each demo store, after the features listed before this one.</summary>
    public virtual void SeedDemo(Sql sql, DateTime now)
    {
    }

    /// <summary>Adds members to the <c>data</c> object of a successful login's reply.</summary>
    public virtual void AddToLogin(Sql sql, Account account, JsonObject data)
    {
    }

    /// <summary>Adds members to the version check's <c>data</c> on a demo server. Anyone may read them, before logging in.</summary>
    public virtual void AddToDemoNotice(JsonObject data)
    {
    }
}
