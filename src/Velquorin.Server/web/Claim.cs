namespace Velquorin.Server;

enum ClaimKind
{
    Self,
    OwnLoginName,
    Pupil,
    Class,
    School,
    Other,
}

/// <summary>A form field that names something, with the test of whether the caller may reach it. An id in a form is never proof.</summary>
sealed record Claim(string Field, ClaimKind Kind, Func<Sql, Account, string, bool> Holds)
{
    /// <summary>The caller's own account id.</summary>
    public static Claim Self(string field) => new(field, ClaimKind.Self, (_, caller, id) => id == caller.Id);

    /// <summary>The name that the caller logs in with.</summary>
    public static Claim OwnLoginName(string field) =>
        new(field, ClaimKind.OwnLoginName, (sql, caller, login) => Accounts.ByLogin(sql, login)?.Id == caller.Id);

    /// <summary>The caller's own id, or that of a pupil in one of the calling teacher's classes.</summary>
    public static Claim Pupil(string field) => new(field, ClaimKind.Pupil, Reach.Pupil);

    /// <summary>A class that the caller teaches.</summary>
    public static Claim Class(string field) => new(field, ClaimKind.Class, Reach.Class);

    /// <summary>The caller's own school, or one in which the caller teaches a class.</summary>
    public static Claim School(string field) => new(field, ClaimKind.School, Reach.School);

    /// <summary>A row that belongs to a pupil within the caller's reach; <paramref name="ownerOf"/> gives that pupil's id.</summary>
    public static Claim PupilsRow(string field, Func<Sql, string, string?> ownerOf) =>
        new(field, ClaimKind.Other, (sql, caller, id) => ownerOf(sql, id) is { } owner && Reach.Pupil(sql, caller, owner));
}
