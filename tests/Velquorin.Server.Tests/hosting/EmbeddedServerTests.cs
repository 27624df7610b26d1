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
}
