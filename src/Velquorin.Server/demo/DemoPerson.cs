/*
 * Lists the made-up people from which the demo's accounts, player records and flash games are
 * seeded. DemoFeature walks All to save each account and its progress, and FlashMatchDemo walks it
 * again for entries and games, finding the same accounts through Id. Id and Role are worked out
 * from Login and Class, so changing either of those changes more than a label.
 */
namespace Velquorin.Server;

/// <summary>How far a demo account has come: its four course levels, its coins and its warrior.</summary>
sealed record DemoProgress(int Works, int Multi, int Divis, int Heart, int Coins, int Pet = 0, int PetLevel = 1);

/// <summary>An account of the demo school. One without progress has never played.</summary>
sealed record DemoPerson(string Login, string Name, Sex Sex, int Age, string? Class, DemoProgress? Progress)
{
    public const string School = "Bamboo Grove Abacus School";
    /// <summary>
    /// DemoFeature creates just these two classes and looks each pupil's class up among them, so a
    /// third name in the list would throw until it is added there.
    /// </summary>
    public const string FirstClass = "Sparrows";
    public const string SecondClass = "Cranes";

    // A course is finished at one level past its last.
    const int WorksDone = 81;
    const int MultiDone = 14;
    const int DivisDone = 22;
    const int HeartDone = 43;

    /// <summary>
    /// The position matters as well as the values: it sets birthday, region, phone and address, and
    /// the skill in the made-up flash games, so adding people at the end leaves the others as they
    /// are. The logins newpupil, pupil, senior and ace are named in FlashMatchDemo as players
    /// without games; renaming one here alone would give them some. A Heart level of 30 opens Group
    /// F there, so pupil19 with 29 is left out and pupil20 with 32 is let in.
    /// </summary>
    public static readonly IReadOnlyList<DemoPerson> All =
    [
        new("teacher", "Grace Holloway", Sex.Female, 34, null, new(100, 1, 1, 1, 5_000, Pet: 1)),
        new("newpupil", "Nina Park", Sex.Female, 6, FirstClass, null),
        new("pupil", "Leo Martin", Sex.Male, 8, FirstClass, new(36, 3, 2, 1, 5_000)),
        new("senior", "Sofia Reyes", Sex.Female, 10, FirstClass, new(WorksDone, 3, 2, 1, 5_000, Pet: 2, PetLevel: 4)),
        new("ace", "Kai Tanaka", Sex.Male, 12, FirstClass, new(WorksDone, MultiDone, DivisDone, HeartDone, 100_000, PetLevel: 9)),
        new("pupil01", "Amara Obi", Sex.Female, 5, FirstClass, new(2, 1, 1, 1, 5_200, Pet: 1)),
        new("pupil02", "Ben Fischer", Sex.Male, 6, FirstClass, new(5, 1, 1, 1, 3_400, Pet: 2, PetLevel: 2)),
        new("pupil03", "Chloe Wong", Sex.Female, 6, FirstClass, new(9, 1, 1, 1, 6_100, Pet: 3, PetLevel: 2)),
        new("pupil04", "Dev Sharma", Sex.Male, 7, FirstClass, new(13, 1, 1, 1, 2_750, Pet: 4, PetLevel: 3)),
        new("pupil05", "Elif Demir", Sex.Female, 7, FirstClass, new(18, 1, 1, 1, 7_900, PetLevel: 3)),
        new("pupil06", "Finn Murphy", Sex.Male, 7, FirstClass, new(22, 1, 1, 1, 4_300, Pet: 1, PetLevel: 5)),
        new("pupil07", "Gia Romano", Sex.Female, 8, FirstClass, new(27, 1, 1, 2, 8_650, Pet: 2, PetLevel: 4)),
        new("pupil08", "Hugo Silva", Sex.Male, 8, FirstClass, new(31, 2, 1, 3, 1_900, Pet: 3, PetLevel: 7)),
        new("pupil09", "Isla Grant", Sex.Female, 8, FirstClass, new(37, 2, 1, 5, 9_400, Pet: 4, PetLevel: 6)),
        new("pupil10", "Jun Lim", Sex.Male, 9, FirstClass, new(42, 3, 2, 7, 12_000, PetLevel: 8)),
        new("pupil11", "Kira Novak", Sex.Female, 9, FirstClass, new(48, 4, 2, 9, 6_800, Pet: 1, PetLevel: 10)),
        new("pupil12", "Luis Ortega", Sex.Male, 9, FirstClass, new(53, 5, 3, 11, 15_300, Pet: 2, PetLevel: 9)),
        new("pupil13", "Mei Chen", Sex.Female, 10, SecondClass, new(57, 6, 4, 13, 11_250, Pet: 3, PetLevel: 11)),
        new("pupil14", "Noah Berg", Sex.Male, 10, SecondClass, new(62, 7, 4, 15, 8_100, Pet: 4, PetLevel: 12)),
        new("pupil15", "Olive Adams", Sex.Female, 11, SecondClass, new(66, 8, 5, 18, 19_600, PetLevel: 13)),
        new("pupil16", "Pavel Orlov", Sex.Male, 11, SecondClass, new(70, 10, 6, 20, 14_450, Pet: 1, PetLevel: 14)),
        new("pupil17", "Quinn Taylor", Sex.Female, 12, SecondClass, new(74, 10, 8, 23, 22_000, Pet: 2, PetLevel: 15)),
        new("pupil18", "Rafi Haddad", Sex.Male, 12, SecondClass, new(78, 11, 10, 26, 17_700, Pet: 3, PetLevel: 17)),
        new("pupil19", "Sana Malik", Sex.Female, 13, SecondClass, new(WorksDone, 12, 13, 29, 26_300, Pet: 4, PetLevel: 18)),
        new("pupil20", "Theo Dubois", Sex.Male, 14, SecondClass, new(WorksDone, 13, 16, 32, 31_000, PetLevel: 20)),
        new("pupil21", "Uma Nair", Sex.Female, 15, SecondClass, new(WorksDone, MultiDone, 19, 36, 28_900, Pet: 1, PetLevel: 21)),
        new("pupil22", "Victor Tran", Sex.Male, 17, SecondClass, new(WorksDone, MultiDone, 21, 39, 40_500, Pet: 2, PetLevel: 23)),
        new("pupil23", "Willa Stone", Sex.Female, 19, SecondClass, new(WorksDone, MultiDone, DivisDone, 41, 47_200, Pet: 3, PetLevel: 24)),
        new("pupil24", "Yusuf Kaya", Sex.Male, 23, SecondClass, new(WorksDone, MultiDone, DivisDone, HeartDone, 58_000, PetLevel: 26)),
    ];

    /// <summary>
    /// The first 16 bytes of the login's SHA-256 hash, as 32 hex digits. It depends on the login
    /// alone, so logins must be unique in the list, and changing one makes a different account.
    /// </summary>
    public string Id => DemoSchool.IdOf(Login);

    /// <summary>
    /// A missing class is what makes a teacher, whatever the progress says. Giving the teacher a
    /// class would make a pupil whose 100 works levels lie beyond DemoFeature's grades.
    /// </summary>
    public Role Role => Class is null ? Role.Teacher : Role.Pupil;
}
