namespace Velquorin.Server.Tests;

public class EmbeddedServerTests
{
    [Fact]
    public async Task WindowsOnOneFolderShareAServerAndOneTakesOverWhenItsOwnerCloses()
    {
        using var folder = new TempFolder();
        await using var owner = EmbeddedServer.Start(folder["data"]);
        var visitor = new Client(await owner.Address());
        await using var second = EmbeddedServer.Start(folder["data"]);
        await using var third = EmbeddedServer.Start(folder["data"]);
        Assert.Equal(visitor.Server, await second.Address());
        var pupil = visitor.After(await visitor.LogIn("pupil"));

        await owner.DisposeAsync();
        var addresses = await Task.WhenAll(second.Address(), third.Address());

        Assert.True(Assert.Single(addresses.Distinct()).IsLoopback);
        Assert.Equal("200", (await (pupil with { Server = addresses[0] }).CheckToken("pupil")).Result);
    }

    [Fact]
    public async Task AWindowTakesOverFromAKilledOwnerAndAddsNoDemoToARealSchool()
    {
        using var folder = new TempFolder();
        var roster = folder.Write("roster.csv", "role,account,name,school,class\npupil,tom,Tom,North School,1A");
        await Terminal.Run(ServerCommands.All()[1], "roster", roster, "--data", folder.Path);
        using var owner = await ServerProcess.Start(folder.Path);
        await using var window = EmbeddedServer.Start(folder.Path);
        Assert.Equal(owner.Address, await window.Address());

        owner.Kill();

        Assert.Equal("not the acc", (await new Client(await window.Address()).LogIn("teacher"))["msg"]);
    }

    [Fact]
    public async Task AFailedStartIsOneLineAndIsTriedAgain()
    {
        using var folder = new TempFolder();
        var data = folder.Write("data", "a file in the folder's place");
        await using var window = EmbeddedServer.Start(data);

        var fault = await Assert.ThrowsAsync<ServerException>(window.Address);
        Assert.DoesNotContain('\n', fault.Message);

        File.Delete(data);
        Assert.Equal("200", (await new Client(await window.Address()).Post("admin/checkVersion")).Result);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a store at all")]
    public async Task ADamagedStoreIsSetAsideAndReportedAndNoDemoIsSeededInItsPlace(string damaged)
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        Directory.CreateDirectory(data);
        foreach (var part in (string[])["", "-wal", "-shm"])
            File.WriteAllText(Path.Combine(data, "school.db" + part), damaged);

        var named = new List<string>();
        foreach (var start in Enumerable.Range(0, 2))
        {
            await using var window = EmbeddedServer.Start(data);
            var fault = await Assert.ThrowsAsync<ServerException>(window.Address);
            Assert.StartsWith($"The saved data in {data} is damaged. It is kept as school.db.damaged-", fault.Message);
            named.Add(fault.Message.Split(" It is kept as ")[1].Split(':')[0]);
        }

        // The store is named, and not its side files; moving it away starts afresh.
        var keptAs = Path.Combine(data, Assert.Single(named.Distinct()));
        Assert.Equal(damaged, File.ReadAllText(keptAs));
        File.Move(keptAs, folder["moved.db"]);
        await using var fresh = EmbeddedServer.Start(data);
        Assert.Equal("200", (await new Client(await fresh.Address()).LogIn("pupil")).Result);
    }

    [Theory]
    [InlineData("records", false)]
    [InlineData("accounts", false)]
    [InlineData("records", true)]
    public async Task AStoreWithADamagedPageIsSetAsideAndReportedAndNoDemoIsSeeded(string table, bool whileServing)
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        await using (var first = EmbeddedServer.Start(data))
            await first.Address();

        if (!whileServing)
            Damage.ZeroPage(data, table);
        string? told = null;
        await using var window = EmbeddedServer.Start(data, damageFound: why => told = why);
        if (whileServing)
        {
            var client = new Client(await window.Address());
            Damage.ZeroPage(data, table);
            await Assert.ThrowsAnyAsync<Exception>(() => client.LogIn("pupil"));

            // Known before the call that met it was answered, so that its failure can be told for what it is.
            Assert.Equal($"The saved data in {data} is damaged.", told);
        }

        // The server that found the damage stops and sets the store aside; meanwhile no call reaches it, and the damage alone is said.
        ServerException? fault = null;
        for (var tries = 0; tries < 100 && fault?.Message.Contains(" It is kept as ") != true; tries++, await Task.Delay(50))
            fault = await Assert.ThrowsAsync<ServerException>(window.Address);
        Assert.StartsWith($"The saved data in {data} is damaged. It is kept as school.db.damaged-", fault!.Message);
        Assert.False(File.Exists(Path.Combine(data, "school.db")));
    }

    [Fact]
    public void AFolderThatCannotBeUsedIsExplainedInPlainWords()
    {
        Assert.Equal(
        [
            "The disk is full, so nothing can be saved in /d. Make room on the disk, then try again.",
            "The disk is full, so nothing can be saved in /d. Make room on the disk, then try again.",
            "The data folder /d cannot be written. Let this user change it, or choose another folder with --data.",
            "The data folder /d cannot be written. Let this user change it, or choose another folder with --data.",
            "The data folder /d cannot be written. Let this user change it, or choose another folder with --data.",
            "The saved data in /d is damaged.",
        ],
        ((Exception[])
        [
            new Microsoft.Data.Sqlite.SqliteException("full", 13),
            new IOException("No space left on device", 28),
            new UnauthorizedAccessException("denied"),
            new Microsoft.Data.Sqlite.SqliteException("readonly", 8),
            new IOException("Read-only file system", 30),
            new Microsoft.Data.Sqlite.SqliteException("corrupt", 11),
        ]).Select(cause => ServerException.ForFolder("/d", cause).Message));
    }
}
