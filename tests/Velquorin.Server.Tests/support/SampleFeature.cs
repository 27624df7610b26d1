/*
 * Offers one route with school and class claims, one with a claim on a pupil's row and one socket.
 * SeedDemo adds the note that the row claim can look up, and OwnerOf finds the pupil it belongs
 * to.
 */
using System.Net.WebSockets;
using System.Text;

namespace Velquorin.Server.Tests;

/// <summary>Uses the kinds of route and claim that the base features have no need of.</summary>
sealed class SampleFeature : Feature
{
    public const string SocketPath = "/sample";

    public override string Name => "sample";

    public override IReadOnlyList<string> Migrations => ["CREATE TABLE sample_notes (id INTEGER PRIMARY KEY, pupil_id TEXT) STRICT;"];

    public override void SeedDemo(Sql sql, DateTime now) =>
        sql.Run($"INSERT INTO sample_notes (pupil_id) VALUES ({DemoSchool.IdOf("pupil")})");

    public override IEnumerable<Route> Routes(ServerContext server) =>
    [
        Route.Get("sample/class", Access.Teachers, _ => Reply.Ok(), Claim.School("school"), Claim.Class("class")),
        Route.Post("sample/note", Access.Pupils, _ => Reply.Ok(), Claim.PupilsRow("note", OwnerOf)),
        Route.Socket(SocketPath, SayName),
    ];

    static string? OwnerOf(Sql sql, string note) => sql.Text($"SELECT pupil_id FROM sample_notes WHERE id = {note}");

    static async Task SayName(Call call, WebSocket socket)
    {
        await socket.SendAsync(Encoding.UTF8.GetBytes(call.Caller.Name), WebSocketMessageType.Text, true, call.Server.Stopping);
        // Waits for the client to send something or for the server to stop, since returning at
        // once would end the handler straight after the name.
        await socket.ReceiveAsync(new byte[1], call.Server.Stopping);
    }
}
