namespace Velquorin.Game;

/// <summary>Tells how to get in when the server holds the demo school, and stays hidden otherwise.</summary>
sealed class DemoNotice(Node notice) : Component
{
    const string Text = "Demo school: log in as newpupil, pupil, ace or teacher. The password is abacus.";

    public static Node Build()
    {
        var notice = Kit.Chip(Theme.Gold, Text, Icons.Bulb).Hidden();
        return Kit.Group(notice).RunBy(new DemoNotice(notice));
    }

    protected override void OnStart() => StartRoutine(Ask());

    // Not through netCon: its outcome text belongs to the login that may be running meanwhile.
    Routine Ask()
    {
        var address = netCon.netAddress[netCon.getRoadType()] + "/app/admin/checkVersion";
        var call = Http.Post(address, new Form { { "type", 1 }, { "clientType", 1 } });
        yield return call;
        notice.Active = Json.Parse(call.Text)["data"]["demo"].Int == 1;
    }
}
