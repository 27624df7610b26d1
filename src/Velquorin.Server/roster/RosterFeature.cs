/*
 * Defines the tables for schools, classes, accounts and teaching, and the admin command that fills
 * them from a CSV file. The command hands its work to RosterImport, together with the extra
 * columns that the features contribute. It can run against a store or only check the file.
 */
using System.CommandLine;

namespace Velquorin.Server;

/// <summary>Who is at the school: schools, classes, teachers and pupils, and their import from a CSV file.</summary>
sealed class RosterFeature : Feature
{
    public override string Name => "roster";

    /// <summary>
    /// Schema counts the scripts that have run and skips that many, so a change to the tables
    /// belongs in a new script at the end; an edit to an old one never reaches existing stores.
    /// Logins, school names and class names are unique with case aside, which the import's matching
    /// by name relies on.
    /// </summary>
    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE schools (id TEXT PRIMARY KEY, name TEXT NOT NULL COLLATE NOCASE UNIQUE) STRICT;

        CREATE TABLE classes (
            id TEXT PRIMARY KEY,
            school_id TEXT NOT NULL REFERENCES schools,
            name TEXT NOT NULL COLLATE NOCASE,
            UNIQUE (school_id, name)
        ) STRICT;

        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            login TEXT NOT NULL COLLATE NOCASE UNIQUE,
            role INTEGER NOT NULL,
            name TEXT NOT NULL,
            school_id TEXT NOT NULL REFERENCES schools,
            class_id TEXT REFERENCES classes,
            created TEXT NOT NULL,
            birth TEXT,
            sex INTEGER NOT NULL DEFAULT 0,
            region TEXT NOT NULL DEFAULT '',
            number TEXT NOT NULL DEFAULT '',
            phone TEXT NOT NULL DEFAULT '',
            email TEXT NOT NULL DEFAULT '',
            address TEXT NOT NULL DEFAULT '',
            abacus_grade TEXT NOT NULL DEFAULT '',
            mental_grade TEXT NOT NULL DEFAULT '',
            guardian TEXT NOT NULL DEFAULT '',
            education TEXT NOT NULL DEFAULT ''
        ) STRICT;
        CREATE INDEX accounts_by_class ON accounts (class_id, login);

        CREATE TABLE teaching (
            teacher_id TEXT NOT NULL REFERENCES accounts,
            class_id TEXT NOT NULL REFERENCES classes,
            PRIMARY KEY (teacher_id, class_id)
        ) STRICT, WITHOUT ROWID;
        """,
    ];

    public override IEnumerable<Command> AdminCommands(Admin admin)
    {
        var file = new Argument<string>("file") { Description = "A CSV file with a line for each teacher and pupil." };
        var command = new Command("roster", "Add or update schools, classes, teachers and pupils; all or nothing.") { file };
        // The first function imports into the store, the second checks the file without one.
        yield return admin.Bind(command, (arguments, store) => Read(arguments).Run(store), arguments => Read(arguments).CheckAlone());

        // Builds a fresh import for each run, because an import reads its file when constructed
        // and gathers errors in it.
        RosterImport Read(ParseResult arguments) =>
            new(arguments.GetRequiredValue(file), [.. admin.Features.SelectMany(feature => feature.RosterColumns)], admin.Now);
    }
}
