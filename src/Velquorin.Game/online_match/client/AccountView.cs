/*
 * Builds the login card and stores its controls in the client's fields, which OpenIdSelct,
 * ListGuests and ChangeField then fill, show or hide. Build must therefore run before those
 * methods do. Submitting the password field and pressing the button both lead to
 * RoomMasterConnetSer.
 */
namespace Velquorin.Game;

/// <summary>The rooms' own login, for a device that opens the scene without one.</summary>
static class AccountView
{
    const float FormWidth = 400;

    public static Node Build(WSMgr client)
    {
        // The lambda looks up passwordField when the user submits, because the next line has yet
        // to assign it.
        client.accountField = Kit.Field("Account", FormWidth).Set(field => field.Submitted = () => Input.Focus = client.passwordField);
        client.passwordField = Kit.Password("Password", FormWidth).Set(field => field.Submitted = client.RoomMasterConnetSer);
        return Kit.Group(
            Kit.TopBar(WSMgr.GoBack, "Online Competition", "Log in to join a room"),
            Puppets.Mascot(280, MascotAct.Wave).At(-420, -160),
            Kit.Picture(RoomKit.Trophy, 240).At(420, -170),
            Kit.Card(FormWidth + 80, 540, Kit.Column(16,
                Kit.Text("Who is playing?", Theme.KeySize).Sized(FormWidth, 44),
                Kit.Labelled("Guest account (leave empty to use your own)", client.IdDrop = Kit.Dropdown(FormWidth, client.ChangeIdIndex)),
                client.accountField,
                client.passwordField,
                Kit.Labelled("Region",
                    client.UrlDrop = Kit.Dropdown(FormWidth, client.SelectUrl, "Simplified Chinese", "Traditional Chinese")),
                Kit.Primary("Log in", client.RoomMasterConnetSer).Lettered(28).Sized(FormWidth, 68).OnKey(Key.Enter))).At(0, -40));
    }
}
