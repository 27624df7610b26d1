namespace Velquorin.Server;

/// <summary>The numbers are the client's account types.</summary>
enum Role
{
    Pupil = 1,
    Teacher = 2,
}

/// <summary>The numbers are the client's.</summary>
enum Sex
{
    Unknown = 0,
    Male = 1,
    Female = 2,
}

/// <summary>A pupil or a teacher, as the roster describes them.</summary>
/// <param name="Id">32 lowercase hexadecimal digits.</param>
sealed record Account(string Id, string Login, Role Role, string Name, string SchoolId, DateTime Created)
{
    /// <summary>A pupil's class. A teacher has none here: see <see cref="Schools.SetClassesTaught"/>.</summary>
    public string? ClassId { get; init; }

    public DateOnly? Birth { get; init; }

    public Sex Sex { get; init; }

    /// <summary>What others see in place of an address.</summary>
    public string Region { get; init; } = "";

    /// <summary>The pupil's or teacher's number in the school's own register.</summary>
    public string Number { get; init; } = "";

    public string Phone { get; init; } = "";

    public string Email { get; init; } = "";

    public string Address { get; init; } = "";

    public string AbacusGrade { get; init; } = "";

    public string MentalGrade { get; init; } = "";

    /// <summary>Who looks after a pupil, such as "Mother".</summary>
    public string Guardian { get; init; } = "";

    /// <summary>A teacher's training.</summary>
    public string Education { get; init; } = "";

    public static string NewId() => Guid.NewGuid().ToString("N");

    public int Age(DateTime now) => Dates.Age(Birth, now);
}
