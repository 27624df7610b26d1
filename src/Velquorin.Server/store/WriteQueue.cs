using System.Collections.Concurrent;

namespace Velquorin.Server;

/// <summary>
/// The one thread that writes. Changes that arrive while the disk is busy share the next commit, so a whole school uploading at once
/// costs a few flushes. Each change has its own savepoint, so one that fails leaves the others standing.
/// </summary>
sealed class WriteQueue : IDisposable
{
    const int MaxChangesPerCommit = 256;

    readonly BlockingCollection<Change> waiting = [];
    readonly Sql sql;
    readonly Thread thread;

    public WriteQueue(Sql sql)
    {
        this.sql = sql;
        thread = new Thread(Drain) { Name = "Store writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>The task completes after the commit.</summary>
    public Task Add(Action<Sql> apply)
    {
        var change = new Change(apply, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        waiting.Add(change);
        return change.Done.Task;
    }

    /// <summary>Finishes what is queued and closes the connection.</summary>
    public void Dispose()
    {
        waiting.CompleteAdding();
        thread.Join();
        sql.Dispose();
    }

    void Drain()
    {
        foreach (var first in waiting.GetConsumingEnumerable())
        {
            List<Change> batch = [first];
            while (batch.Count < MaxChangesPerCommit && waiting.TryTake(out var next))
                batch.Add(next);
            try
            {
                Commit(batch);
                batch.ForEach(change => change.Done.TrySetResult());
            }
            catch (Exception fault)
            {
                batch.ForEach(change => change.Done.TrySetException(fault));
            }
        }
    }

    void Commit(List<Change> batch)
    {
        try
        {
            sql.Run($"BEGIN IMMEDIATE");
            batch.ForEach(Apply);
            sql.Run($"COMMIT");
        }
        finally
        {
            if (sql.InTransaction)
                sql.Run($"ROLLBACK");
        }
    }

    void Apply(Change change)
    {
        sql.Run($"SAVEPOINT change");
        try
        {
            change.Apply(sql);
        }
        catch (Exception fault) when (sql.InTransaction)
        {
            sql.Run($"ROLLBACK TO change");
            change.Done.SetException(fault);
        }
        sql.Run($"RELEASE change");
    }

    sealed record Change(Action<Sql> Apply, TaskCompletionSource Done);
}
