/*
 * Checks what the store keeps when a write, a migration or its own creation fails, and when the
 * server is killed under load. Tests of a bare store declare their schema through the nested
 * Tables feature, and several reopen the same folder to see what survived. The kill test runs the
 * server in another process, notes the last upload acknowledged to each pupil, then opens the
 * store here to compare.
 */
using System.Net.Sockets;

namespace Velquorin.Server.Tests;

public class StoreTests
{
    [Fact]
    public async Task AFailedChangeIsUndoneWithoutHarmingThoseThatShareItsCommit()
    {
        using var folder = new TempFolder();
        using var store = Store.Open(folder.Path, [new Tables("CREATE TABLE numbers (n INTEGER)")]);
        using var allQueued = new ManualResetEventSlim();

        // Holds up the store's writing until the three inserts are queued behind it, so that they
        // can share a commit.
        _ = store.Write(_ => allQueued.Wait());
        // ToList forces the lazy Select to queue the writes before allQueued is set.
        var writes = Enumerable.Range(1, 3).Select(number => store.Write(sql =>
        {
            sql.Run($"INSERT INTO numbers VALUES ({number})");
            if (number == 2)
                throw Refusal.Forbidden();
        })).ToList();
        allQueued.Set();

        // WhenAll waits for the other two writes as well before it throws. Number 2 was inserted
        // before its refusal, so its row must be undone alone.
        await Assert.ThrowsAsync<Refusal>(() => Task.WhenAll(writes));
        Assert.Equal([1, 3], store.Read(sql => sql.List($"SELECT n FROM numbers ORDER BY n", row => row.Int("n"))));
    }

    [Fact]
    public void MigrationsRunOnceEachAndAllOrNothing()
    {
        const string Create = "CREATE TABLE numbers (n INTEGER)";
        const string Insert = "INSERT INTO numbers VALUES (1)";
        using var folder = new TempFolder();

        Store.Open(folder.Path, [new Tables(Create)]).Dispose();
        // Insert succeeds here before "nonsense" fails, and must be rolled back with it. The next
        // opening then runs Insert once and the last one not at all. A slip in either would make
        // the count 2.
        Assert.Throws<ServerException>(() => Store.Open(folder.Path, [new Tables(Create, Insert, "nonsense")]));
        Store.Open(folder.Path, [new Tables(Create, Insert)]).Dispose();

        using var store = Store.Open(folder.Path, [new Tables(Create, Insert)]);
        Assert.Equal(1, store.Read(sql => sql.Number($"SELECT count(*) FROM numbers")));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AStoreIsCreatedWholeSoThatAFirstStartCutShortLeavesNoStore()
    {
        using var folder = new TempFolder();
        var draft = Path.Combine(folder.Path, "school.db.new");
        File.WriteAllText(draft, "what a killed first start left");

        Store.Open(folder.Path, [new Tables("CREATE TABLE numbers (n INTEGER)")]).Dispose();

        Assert.False(File.Exists(draft));
        // The mode is 0600: only the owner may read and write the store.
        Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(Path.Combine(folder.Path, "school.db")));
        Assert.True(Schema.Inspect(folder.Path, [new Tables("CREATE TABLE numbers (n INTEGER)")]).Exists);
    }

    [Fact]
    public void AStoreWhoseCreationFailsLeavesNothingBehind()
    {
        using var folder = new TempFolder();

        // The missing closing bracket is deliberate and makes the first migration fail.
        Assert.ThrowsAny<Exception>(() => Store.Open(folder.Path, [new Tables("CREATE TABLE numbers (n INTEGER")]));

        Assert.Empty(Directory.GetFiles(folder.Path, "school.db*"));
    }

    [Fact]
    public async Task NoAcknowledgedUploadIsLostWhenTheServerIsKilledMidWrite()
    {
        const int UploadsBeforeKill = 300;
        using var folder = new TempFolder();
        TestSchool.CopyDemoTo(folder);
        using var server = await ServerProcess.Start(folder.Path);
        var visitor = new Client(server.Address);
        var logins = await Task.WhenAll(Enumerable.Range(1, 4).Select(number => visitor.LogIn($"pupil0{number}")));
        var pupils = logins.Select(visitor.After).ToList();

        var uploads = 0;
        var acknowledged = await Task.WhenAll(pupils.Select(UploadUntilCutOff));

        Assert.True(uploads >= UploadsBeforeKill);
        using var store = Store.Open(folder.Path, Features.Create());
        foreach (var (pupil, last) in pupils.Zip(acknowledged))
        {
            var record = store.Read(sql => PlayerRecords.Load(sql, Accounts.ById(sql, pupil.Id)!));
            // The server may have saved an upload whose reply was cut off. With 80 acknowledged,
            // both 80 and 81 are right, but 79 would be a lost upload.
            Assert.InRange(int.Parse(record["emp"]), last, last + 1);
            // Both fields went up in one request, so a difference would mean half an upload was
            // saved.
            Assert.Equal(record["emp"], record["heartexp"]);
        }

        async Task<int> UploadUntilCutOff(Client pupil)
        {
            for (var next = 1; ; next++)
            {
                try
                {
                    Assert.Equal("200", (await pupil.Upload(("emp", $"{next}"), ("heartexp", $"{next}"))).Result);
                }
                catch (Exception fault) when (fault is HttpRequestException or SocketException)
                {
                    return next - 1;
                }
                // The four loops share this counter. Testing for equality lets just one of them
                // kill the server.
                if (Interlocked.Increment(ref uploads) == UploadsBeforeKill)
                    server.Kill();
            }
        }
    }

    sealed class Tables(params string[] migrations) : Feature
    {
        public override string Name => "tables";

        public override IReadOnlyList<string> Migrations => migrations;
    }
}
