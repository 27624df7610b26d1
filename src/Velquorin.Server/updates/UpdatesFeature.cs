using System.CommandLine;
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The version check and the package download. Both are public: a client that is too old to log in needs them.</summary>
sealed class UpdatesFeature : Feature
{
    const string PackagePath = "admin/package";

    public override string Name => "updates";

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE published_release (version TEXT NOT NULL, file_name TEXT NOT NULL, size INTEGER NOT NULL) STRICT;
        CREATE TABLE minimum_version (version TEXT NOT NULL) STRICT;
        """,
    ];

    public override IEnumerable<Route> Routes(ServerContext server) =>
    [
        Route.Post("admin/checkVersion", Access.Public, CheckVersion),
        Route.Download(PackagePath, Access.Public, call => call.Read(Releases.Published)?.PathIn(server.Store)),
    ];

    public override IEnumerable<Command> AdminCommands(Admin admin) => [UpdateCommands.Publish(admin), UpdateCommands.Minimum(admin)];

    static Reply CheckVersion(Call call)
    {
        var release = call.Read(Releases.Published);
        var request = call.Http.Request;
        // The header as it came: request.Host decodes international names, and throws on a malformed one.
        var url = release is null ? "" : $"{request.Scheme}://{request.Headers.Host}{Route.ApiRoot}{PackagePath}";
        var data = new JsonObject
        {
            ["version"] = release?.Version ?? "0",
            ["url"] = url,
            ["url2"] = url,
            ["size"] = Wire.Text(release?.Size ?? 0),
            ["demo"] = Wire.Text(call.Server.IsDemo),
        };
        foreach (var feature in call.Server.IsDemo ? call.Server.Features : [])
            feature.AddToDemoNotice(data);
        return Reply.Ok(data);
    }
}
