/*
 * Maps rows of the accounts table to Account records and back. Both lookups pass their row to
 * Read, which needs all the columns, hence SELECT *. Save takes a whole Account and runs two
 * statements, so callers that change a few values start from the stored record and copy it with
 * those values.
 */
namespace Velquorin.Server;

/// <summary>The <c>accounts</c> table.</summary>
static class Accounts
{
    public static Account? ById(Sql sql, string id) => sql.First($"SELECT * FROM accounts WHERE id = {id}", Read);

    /// <summary>Ignores the case of Latin letters, and blanks around the name.</summary>
    public static Account? ByLogin(Sql sql, string login) => sql.First($"SELECT * FROM accounts WHERE login = {login.Trim()}", Read);

    /// <summary>Reads a row that holds all the columns of <c>accounts</c>.</summary>
    public static Account Read(Row row) =>
        new(row.Text("id"), row.Text("login"), (Role)row.Int("role"), row.Text("name"), row.Text("school_id"), row.Moment("created"))
        {
            ClassId = row.TextOrNull("class_id"),
            Birth = row.Day("birth"),
            Sex = (Sex)row.Int("sex"),
            Region = row.Text("region"),
            Number = row.Text("number"),
            Phone = row.Text("phone"),
            Email = row.Text("email"),
            Address = row.Text("address"),
            AbacusGrade = row.Text("abacus_grade"),
            MentalGrade = row.Text("mental_grade"),
            Guardian = row.Text("guardian"),
            Education = row.Text("education"),
        };

    /// <summary>Adds an account or updates its description. Its login name, role and date of creation never change.</summary>
    public static void Save(Sql sql, Account account)
    {
        // Sets the columns that stay fixed, and does nothing when the id exists. Only a conflict
        // on the id is ignored: a login that another id holds still fails on its UNIQUE
        // constraint.
        sql.Run($"""
            INSERT INTO accounts (id, login, role, name, school_id, created)
            VALUES ({account.Id}, {account.Login}, {account.Role}, {account.Name}, {account.SchoolId}, {account.Created})
            ON CONFLICT (id) DO NOTHING
            """);
        // Runs for new accounts too, since the insert leaves class, birth and the rest at their
        // defaults. It overwrites each column listed, so an empty property clears what was stored.
        sql.Run($"""
            UPDATE accounts
            SET name = {account.Name}, school_id = {account.SchoolId}, class_id = {account.ClassId}, birth = {account.Birth},
                sex = {account.Sex}, region = {account.Region}, number = {account.Number}, phone = {account.Phone},
                email = {account.Email}, address = {account.Address}, abacus_grade = {account.AbacusGrade},
                mental_grade = {account.MentalGrade}, guardian = {account.Guardian}, education = {account.Education}
            WHERE id = {account.Id}
            """);
    }
}
