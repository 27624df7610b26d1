namespace Velquorin.Server;

static class Features
{
    /// <summary>Every feature, each after those whose tables or demo data it builds on.</summary>
    public static IReadOnlyList<Feature> Create() =>
    [
        new RosterFeature(),
        new AccountsFeature(),
        new RecordsFeature(),
        new UpdatesFeature(),
        new DemoFeature(),
        new CompetitionsFeature(),
        new RoomsFeature(),
        new HomeworkFeature(),
        new PracticeFeature(),
        new QuickMatchFeature(),
        new FlashMatchFeature(),
    ];
}
