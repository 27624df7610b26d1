/*
 * Turns a CSV roster into accounts, classes and teaching entries, checking everything before it
 * writes anything. Run groups the lines into one Person per account, hashes new passwords, then
 * saves all people in one write. CheckAlone makes the same checks as if no account were stored.
 * Check gathers its errors in the file object and throws them together, so Save and its helpers
 * can use the checked cells without testing them again. A null cell means that the file lacks the
 * column and the stored value stays; an empty cell replaces it.
 */
namespace Velquorin.Server;

/// <summary>
/// One import of a roster file. Accounts are matched by login name; those not in the file, and columns not in it, stay as they are.
/// A teacher who works at several schools has a line for each, and the first one describes them.
/// </summary>
sealed class RosterImport(string path, IReadOnlyList<RosterColumn> extraColumns, DateTime now)
{
    const int MaxCellLength = 128;
    const int EarliestBirthYear = 1900;
    const char ClassSeparator = ';';

    /// <summary>Names travel inside room and classroom messages, where these characters separate fields.</summary>
    const string NotInNames = "&#";

    static readonly string[] Required = ["role", "account", "name", "school", "class"];

    static readonly string[] Optional =
    [
        "password", "birth", "sex", "region", "number",
        "phone", "email", "address", "abacus_grade", "mental_grade", "guardian", "education",
    ];

    /// <summary>
    /// Read during construction, so a file that cannot be read fails before Run or CheckAlone
    /// starts.
    /// </summary>
    readonly CsvFile file = CsvFile.Read(path, Required, [.. Optional, .. extraColumns.Select(column => column.Name)], "password");

    /// <summary>Imports everything and gives a summary, or throws with every error and changes nothing.</summary>
    public async Task<string> Run(Store store)
    {
        var people = store.Read(sql => Check(login => Stored(sql, login)));

        // Hashing is slow on purpose, so it is done before the write that holds up a running server.
        var newHashes = people.AsParallel().AsOrdered().Select(NewPasswordHash).ToList();
        // Zip pairs people and hashes by position. AsOrdered above keeps the parallel results in
        // the order of the people; without it, passwords could land on the wrong accounts.
        await store.Write(sql =>
        {
            foreach (var (person, hash) in people.Zip(newHashes))
                Save(sql, person, hash);
        });

        var added = people.Count(person => person.Stored is null);
        // A null new hash can also mean an unchanged password, so the stored hash is looked at
        // before someone counts as having none.
        var lockedOut = people.Zip(newHashes).Count(pair => (pair.Second ?? pair.First.StoredHash) is null);
        var summary = $"Accounts added: {added}, updated: {people.Count - added}.";
        return lockedOut == 0 ? summary : $"{summary} Without a password yet: {lockedOut}.";
    }

    /// <summary>Throws with every error that the file would have in a new school.</summary>
    public void CheckAlone() => Check(_ => (null, null));

    static (Account?, string?) Stored(Sql sql, string login) =>
        Accounts.ByLogin(sql, login) is { } account ? (account, Credentials.HashOf(sql, account.Id)) : (null, null);

    List<Person> Check(Func<string, (Account? Account, string? Hash)> findStored)
    {
        foreach (var line in file.Lines)
        {
            foreach (var problem in Problems(line))
                file.AddError(line, problem);
        }

        var people = new List<Person>();
        // Lines without an account are already reported as such; grouped, they would look like one
        // person with many lines.
        var named = file.Lines.Where(line => line["account"] != "");
        foreach (var lines in named.GroupBy(line => line["account"]!, StringComparer.OrdinalIgnoreCase))
        {
            var stored = findStored(lines.Key);
            var person = new Person([.. lines], stored.Account, stored.Hash);
            CheckTogether(person);
            people.Add(person);
        }
        // Waits until lines and accounts have both been checked, so one run shows all the errors.
        // The list returned is therefore free of them.
        file.ThrowIfFaulty();
        return people;
    }

    IEnumerable<string> Problems(CsvLine line)
    {
        // An empty class is allowed here because a teacher may have none; pupils have their own
        // rule below.
        foreach (var column in Required.Where(column => column != "class" && line[column] == ""))
            yield return $"{column} is empty";
        // The class cell may list many classes, so the limit does not apply to it.
        foreach (var cell in line.Cells.Where(cell => cell.Key != "class" && cell.Value.Length > MaxCellLength))
            yield return $"{cell.Key} is longer than {MaxCellLength} characters";
        // An empty role was reported above and should not give a second error.
        if (line["role"] != "" && RoleOf(line) is null)
            yield return "role must be pupil or teacher";
        // Blank entries do not count: "3A; ;" is one class, while "3A;3B" and "3A;3A" are two and
        // are refused.
        if (RoleOf(line) == Role.Pupil && ClassesOf(line).Length != 1)
            yield return "a pupil needs exactly one class";
        if (line["name"].AsSpan().ContainsAny(NotInNames))
            yield return "name cannot hold & or #";
        if (line["birth"] is { Length: > 0 } birth && !IsBirthDate(Dates.ParseDay(birth)))
            yield return "birth must be a past date, written like 2017-03-25";
        if (line["sex"] is { } sex && ParseSex(sex) is null)
            yield return "sex must be M, F or empty";
        foreach (var column in extraColumns)
        {
            if (line[column.Name] is { } cell && column.Check(cell) is { } problem)
                yield return problem;
        }
    }

    void CheckTogether(Person person)
    {
        var first = person.Lines[0];
        // Accounts.Save never updates a role, so a differing one is reported here instead of being
        // silently dropped.
        if (person.Stored is { } stored && RoleOf(first) is { } role && role != stored.Role)
            file.AddError(first, $"\"{stored.Login}\" is already a {stored.Role.ToString().ToLowerInvariant()}'s account");

        // Holds the schools seen so far for this account, case aside.
        var schools = new HashSet<string?>([first["school"]], StringComparer.OrdinalIgnoreCase);
        foreach (var line in person.Lines.Skip(1))
        {
            var sameTeacher = RoleOf(first) == Role.Teacher && RoleOf(line) == Role.Teacher && line["name"] == first["name"];
            // Add gives false for a school already seen. A teacher with lines for North, South and
            // north gets an error on the third; a pupil, or a name spelled differently, gets one
            // on the second line.
            if (!sameTeacher || !schools.Add(line["school"]))
                file.AddError(line, $"account \"{line["account"]}\" is already on line {first.Number}");
        }
    }

    /// <summary>Null when the password stays, so that importing the same file again logs nobody out.</summary>
    static string? NewPasswordHash(Person person) =>
        person.Lines[0]["password"] is { Length: > 0 } password && !PasswordHash.Matches(password, person.StoredHash)
            ? PasswordHash.Create(password)
            : null;

    void Save(Sql sql, Person person, string? newHash)
    {
        var line = person.Lines[0];
        var schoolId = Schools.EnsureSchool(sql, line["school"]!);
        // EnsureClasses is lazy, and ToList makes it add the classes now, before the account row
        // refers to one of them.
        var classIds = person.Lines.SelectMany(each => EnsureClasses(sql, each)).ToList();
        // A stored account keeps its id, login, role and creation date; only a new one takes them
        // from the file and the clock.
        var before = person.Stored ?? new Account(Account.NewId(), line["account"]!, RoleOf(line)!.Value, line["name"]!, schoolId, now);
        // A pupil has exactly one class after the checks, so the first entry exists. Teachers get
        // null here, and their classes go into the teaching table.
        var account = Described(before, line) with { SchoolId = schoolId, ClassId = before.Role == Role.Pupil ? classIds[0] : null };

        Accounts.Save(sql, account);
        // Replaces the whole list, so a class missing from the teacher's lines is no longer
        // taught, and an empty class cell leaves none.
        if (account.Role == Role.Teacher)
            Schools.SetClassesTaught(sql, account.Id, classIds);
        if (newHash is not null)
            Credentials.SetHash(sql, account.Id, newHash);
        // Comes after the account is saved, so a feature's own table can refer to it. Empty cells
        // are passed on; absent columns are skipped.
        foreach (var column in extraColumns)
        {
            if (line[column.Name] is { } cell)
                column.Save(sql, account, cell);
        }
    }

    static Account Described(Account account, CsvLine line) => account with
    {
        Name = line["name"]!,
        Birth = line["birth"] is { } birth ? Dates.ParseDay(birth) : account.Birth,
        Sex = line["sex"] is { } sex ? ParseSex(sex)!.Value : account.Sex,
        Region = line["region"] ?? account.Region,
        Number = line["number"] ?? account.Number,
        Phone = line["phone"] ?? account.Phone,
        Email = line["email"] ?? account.Email,
        Address = line["address"] ?? account.Address,
        AbacusGrade = line["abacus_grade"] ?? account.AbacusGrade,
        MentalGrade = line["mental_grade"] ?? account.MentalGrade,
        Guardian = line["guardian"] ?? account.Guardian,
        Education = line["education"] ?? account.Education,
    };

    static IEnumerable<string> EnsureClasses(Sql sql, CsvLine line)
    {
        // Uses the line's own school, so "3A" at two schools gives two classes.
        var schoolId = Schools.EnsureSchool(sql, line["school"]!);
        return ClassesOf(line).Select(name => Schools.EnsureClass(sql, schoolId, name));
    }

    /// <summary>
    /// Both ends count: 1 January 1900 and today pass. A null day fails, because comparisons with
    /// null are false.
    /// </summary>
    bool IsBirthDate(DateOnly? day) => day?.Year >= EarliestBirthYear && day <= DateOnly.FromDateTime(now);

    static string[] ClassesOf(CsvLine line) =>
        line["class"]!.Split(ClassSeparator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Ignores case, and gives null for an empty or unknown role, which Problems reports.
    /// </summary>
    static Role? RoleOf(CsvLine line) => line["role"]!.ToLowerInvariant() switch
    {
        "pupil" => Role.Pupil,
        "teacher" => Role.Teacher,
        _ => null,
    };

    static Sex? ParseSex(string text) => text.ToUpperInvariant() switch
    {
        "" => Sex.Unknown,
        "M" => Sex.Male,
        "F" => Sex.Female,
        _ => null,
    };

    /// <summary>The lines of one account, with what the store already holds for it.</summary>
    sealed record Person(IReadOnlyList<CsvLine> Lines, Account? Stored, string? StoredHash);
}
