using System.Net;

namespace Velquorin.Game;

/// <summary>Where the devices of a classroom find each other.</summary>
static class Lan
{
    public const int UsualPort = 8888;
    public const string PortSetting = "classroomPort";
    public const string Loopback = "127.0.0.1";

    const string AddressSetting = "classroomHost";

    /// <summary>The UDP port of the hosting device.</summary>
    public static int Port => Settings.GetInt(PortSetting) is > 0 and <= IPEndPoint.MaxPort and var port ? port : UsualPort;

    /// <summary>The address that this device last joined, or an empty text.</summary>
    public static string LastHost
    {
        get => Settings.GetString(AddressSetting);
        set => Settings.SetString(AddressSetting, value);
    }

    public static string PortTaken => $"Cannot host: UDP port {Port} is in use.\nIs another window already hosting?";

    /// <summary>Reads four decimal numbers from 0 to 255 joined by dots; null for anything else.</summary>
    public static IPAddress? ReadAddress(string text)
    {
        var pieces = text.Split('.').Select(piece => int.TryParse(piece, out var value) ? value : -1).ToList();
        return pieces.Count == 4 && pieces.All(piece => piece is >= 0 and <= byte.MaxValue)
            ? new IPAddress([.. pieces.Select(piece => (byte)piece)])
            : null;
    }

    /// <summary>Starts to connect to a hosting device; the connection's id, or −1 when no attempt can be made.</summary>
    public static int Connect(DatagramHost? from, string address) => ReadAddress(address) is { } to ? from?.Connect(to, Port) ?? -1 : -1;

    /// <summary>A wait of real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => Wait.Seconds((float)seconds * Time.Scale);
}
