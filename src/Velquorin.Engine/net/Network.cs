using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Velquorin.Engine;

public enum Reachability
{
    None,
    CarrierData,
    LocalNetwork,
}

/// <summary>Where the school's server is, and who we are to it.</summary>
public static class Network
{
    static Func<Task<Uri>> findServer = () => throw new HttpRequestException("No server is set.");
    static bool serverIsLocal = true;
    static string? serverFault;

    /// <summary>The login token, sent with every call and socket handshake to the server and to no other host.</summary>
    public static Func<string?> Token { get; set; } = () => null;

    /// <summary>Why the server on this machine cannot serve, in words for the user; null while nothing is known to be wrong.</summary>
    public static string? ServerFault
    {
        get => Volatile.Read(ref serverFault);
        set => Volatile.Write(ref serverFault, value);
    }

    /// <summary>Stands in for the machine's own answer while it is set.</summary>
    public static Reachability? ForcedReachability { get; set; }

    /// <summary>A server on this machine is reachable with no network.</summary>
    public static Reachability Reachability =>
        ForcedReachability ?? (serverIsLocal || NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None);

    /// <summary>The IPv4 addresses by which other devices can reach this one; null when the machine will not say.</summary>
    public static List<IPAddress>? OwnAddresses()
    {
        try
        {
            return
            [
                .. NetworkInterface.GetAllNetworkInterfaces()
                    .Where(card => card.OperationalStatus != OperationalStatus.Down)
                    .SelectMany(card => card.GetIPProperties().UnicastAddresses, (_, unicast) => unicast.Address)
                    .Where(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address)),
            ];
        }
        catch (NetworkInformationException)
        {
            return null;
        }
    }

    public static void UseServer(Uri address)
    {
        findServer = () => Task.FromResult(address);
        serverIsLocal = address.IsLoopback;
    }

    /// <summary>Uses a server on this machine, whose address is asked for before every call.</summary>
    public static void UseServer(Func<Task<Uri>> address)
    {
        findServer = address;
        serverIsLocal = true;
    }

    /// <summary>Completes a path that starts with "/" with the server's address; a whole address stays as it is.</summary>
    internal static async Task<(Uri Address, bool OnServer)> Resolve(string url)
    {
        var server = await findServer();
        var address = url.StartsWith('/') ? new Uri(server.GetLeftPart(UriPartial.Authority) + url) : new Uri(url);
        return (address, address.GetLeftPart(UriPartial.Authority) == server.GetLeftPart(UriPartial.Authority));
    }
}
