namespace Velquorin.Bench;

/// <summary>Runs long trials together, as many as the machine has cores.</summary>
static class SideBySide
{
    public static Task Run<T>(IEnumerable<T> trials, Func<T, Task> run) =>
        Parallel.ForEachAsync(trials, async (trial, _) => await run(trial));

    /// <summary>For work that blocks on a pilot, and would starve the thread pool that serves that pilot's calls.</summary>
    public static Task OnOwnThread(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
}
