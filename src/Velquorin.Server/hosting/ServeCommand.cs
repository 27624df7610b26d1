/*
 * Builds the `serve` command and runs the school's server until it is told to stop or breaks.
 * `Create` declares the options; its action reads them back, checks those that depend on each
 * other, and fills a `ServerOptions`. `ParseEndPoint` turns the listening URL into an endpoint,
 * and `Limit` makes the numeric options, whose defaults come from `ServerLimits`. `Serve` then
 * starts the server, waits for a signal, a cancellation or a breakdown, and disposes of the server
 * on the way out.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;

namespace Velquorin.Server;

/// <summary><c>serve</c>: the server alone, with no display, until it is interrupted.</summary>
static class ServeCommand
{
    const int DefaultPort = 8888;

    /// <summary>
    /// Nothing is read or started here. The action captures the option objects and looks their
    /// values up by them once the command line has been parsed.
    /// </summary>
    public static Command Create()
    {
        var data = new Option<string>("--data") { Description = "The school's data folder.", HelpName = "DIR", Required = true };
        var listen = new Option<string>("--listen")
        {
            Description = $"Where to listen, such as https://0.0.0.0:{DefaultPort}. The default is port {DefaultPort} on loopback.",
            HelpName = "URL",
        };
        // The extension decides how `ServerCertificate.Load` reads this: .pfx and .p12 as PKCS
        // #12, anything else as PEM.
        var certificate = new Option<string>("--certificate")
        {
            Description = $"A PEM or PFX certificate for HTTPS. Its password, if any, is read from {ServerCertificate.PasswordVariable}.",
            HelpName = "FILE",
        };
        var key = new Option<string>("--key") { Description = "A PEM certificate's private key, if kept apart.", HelpName = "FILE" };
        var demo = new Option<bool>("--demo") { Description = "Create the demo school in an empty store (loopback only)." };
        // A fresh instance supplies the defaults, so that they are written down only in
        // `ServerLimits`. Two depend on the machine: with 8 processors, 4 passwords are checked at
        // once and 200 checks may wait.
        var defaults = new ServerLimits();
        var connections = Limit("--connections", defaults.Connections, "Open connections at most, lowered to fit the descriptor limit.");
        var perAddress = Limit("--connections-per-address", defaults.ConnectionsPerAddress, "Open connections from one address at most.");
        var sockets = Limit("--sockets-per-login", defaults.SocketsPerLogin, "Open room sockets of one login at most.");
        // The option counts whole seconds, so the cast would drop a fraction in the default: 1.5
        // seconds would become 1.
        var headerTime = Limit("--header-seconds", (int)defaults.HeaderTime.TotalSeconds, "Seconds for a request's headers to arrive.");
        var bodyTime = Limit("--body-seconds", (int)defaults.BodyTime.TotalSeconds, "Seconds for a request's form to arrive.");
        var failures = Limit(
            "--failures-per-device",
            defaults.FailuresPerDevice,
            "Wrong passwords from one device, at accounts that it has not since logged in to, before it must wait.");
        var checks = Limit("--password-checks", defaults.PasswordChecks, "Passwords checked at once.");
        var waitingChecks = Limit(
            "--waiting-password-checks",
            defaults.WaitingPasswordChecks,
            "Password checks that may wait, from devices that have not logged in to the account before.");
        var devices = Limit("--devices-per-account", defaults.DevicesPerAccount, "Devices that keep their token for an account.");
        var guestMessages = Limit(
            "--guest-messages-per-second", defaults.GuestMessagesPerSecond, "Room messages that a guest may send to the master in a second.");
        var guestBytes = Limit(
            "--guest-bytes-per-second", defaults.GuestBytesPerSecond, "Bytes of room messages that a guest may send to the master in a second.");
        var roomBacklog = Limit(
            "--room-backlog-bytes",
            defaults.RoomBacklogBytes,
            "Bytes of guests' room messages that may wait for the master; beyond, the heaviest guest's are dropped and its link cut.");
        var loginJoins = Limit("--failed-joins-per-login", defaults.FailedJoinsPerLogin, "Wrong room numbers that one login may try in a minute.");
        var addressJoins = Limit(
            "--failed-joins-per-address", defaults.FailedJoinsPerAddress, "Wrong room numbers that one address may try in a minute.");

        // A new limit needs three steps: its option above, its place in this list so that the
        // parser accepts it, and its line in `Limits` below so that it takes effect.
        var command = new Command("serve", "Run a school's server, with no window.")
        {
            data, listen, certificate, key, demo, connections, perAddress, sockets, headerTime, bodyTime, failures,
            checks, waitingChecks, devices, guestMessages, guestBytes, roomBacklog, loginJoins, addressJoins,
        };
        // All the work happens inside the delegate given to `Report`, so that a `ServerException`
        // from these checks is raised there, as one from the server's start is.
        command.SetAction((arguments, cancel) => ServerCommands.Report(arguments, () =>
        {
            var certificateFile = arguments.GetValue(certificate);
            // The key is used only while loading a certificate, so without this check a lone --key
            // would be ignored without a word.
            if (certificateFile is null && arguments.GetValue(key) is not null)
                throw new ServerException("--key needs --certificate.");
            // Initializers run in the order written: an unusable address, or a scheme that does
            // not match, is reported before the certificate file is opened.
            var options = new ServerOptions(arguments.GetRequiredValue(data))
            {
                EndPoint = ParseEndPoint(arguments.GetValue(listen), secure: certificateFile is not null),
                Certificate = certificateFile is null ? null : ServerCertificate.Load(certificateFile, arguments.GetValue(key)),
                Demo = arguments.GetValue(demo) ? DemoMode.Required : DemoMode.Off,
                Limits = new ServerLimits
                {
                    Connections = arguments.GetValue(connections),
                    ConnectionsPerAddress = arguments.GetValue(perAddress),
                    SocketsPerLogin = arguments.GetValue(sockets),
                    HeaderTime = TimeSpan.FromSeconds(arguments.GetValue(headerTime)),
                    BodyTime = TimeSpan.FromSeconds(arguments.GetValue(bodyTime)),
                    FailuresPerDevice = arguments.GetValue(failures),
                    PasswordChecks = arguments.GetValue(checks),
                    WaitingPasswordChecks = arguments.GetValue(waitingChecks),
                    DevicesPerAccount = arguments.GetValue(devices),
                    GuestMessagesPerSecond = arguments.GetValue(guestMessages),
                    GuestBytesPerSecond = arguments.GetValue(guestBytes),
                    RoomBacklogBytes = arguments.GetValue(roomBacklog),
                    FailedJoinsPerLogin = arguments.GetValue(loginJoins),
                    FailedJoinsPerAddress = arguments.GetValue(addressJoins),
                },
            };
            return Serve(options, arguments.InvocationConfiguration, cancel);
        }));
        return command;
    }

    static Option<int> Limit(string name, int byDefault, string description)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => byDefault };
        option.Validators.Add(result =>
        {
            // Zero is refused along with negative numbers, since it would shut everyone out:
            // `Tally`, for one, gives no place when a holder's limit is 0.
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError($"{name} needs a whole number above 0.");
        });
        return option;
    }

    /// <summary>
    /// Returns normally after a signal or a cancellation, and throws if the server breaks first.
    /// Disposal runs in reverse order, so the signal handlers outlast the server: a second Ctrl+C
    /// while it shuts down does not cut that short.
    /// </summary>
    static async Task Serve(ServerOptions options, InvocationConfiguration console, CancellationToken cancel)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // Registered before the server starts. A signal during the start is remembered by `stop`,
        // and the wait below then ends at once.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopInOrder);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopInOrder);

        await using var server = await SchoolServer.Start(options);
        using var memory = new MemoryReturn();
        if (!options.IsLoopback && options.Certificate is null)
            console.Error.WriteLine("Warning: without --certificate, passwords and pupils' data cross the network unencrypted.");
        console.Output.WriteLine($"Listening on {server.BoundAddress.GetLeftPart(UriPartial.Authority)}");
        var interrupted = Task.Delay(Timeout.Infinite, stop.Token);
        // `WhenAny` only tells which task ended, without throwing. `Broken` yields the exception
        // as its result, and throwing it here still disposes of the server.
        if (await Task.WhenAny(interrupted, server.Broken) == server.Broken)
            throw await server.Broken;
        // This task has already been cancelled. Awaiting it plainly would throw and make an
        // orderly stop look like a failure.
        await interrupted.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        void StopInOrder(PosixSignalContext signal)
        {
            // Without this, the system's default handling would end the process before the server
            // is disposed of.
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    static IPEndPoint ParseEndPoint(string? text, bool secure)
    {
        if (text is null)
            return new(IPAddress.Loopback, DefaultPort);
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https") || url.PathAndQuery != "/")
            throw new ServerException($"--listen needs an address such as http://0.0.0.0:{DefaultPort}, not \"{text}\".");
        // Only the certificate decides whether the server speaks HTTPS, so a scheme that disagrees
        // would promise something else than what is served.
        if (secure != (url.Scheme == Uri.UriSchemeHttps))
            throw new ServerException(secure ? "With --certificate, --listen must begin with https://." : "https:// needs --certificate.");

        var address = IPAddress.Loopback;
        // For "localhost" the parse is skipped and loopback stays. Other host names are not looked
        // up. `DnsSafeHost` drops the brackets of an IPv6 address: [::1] is parsed as ::1.
        if (url.Host != "localhost" && !IPAddress.TryParse(url.DnsSafeHost, out address))
            throw new ServerException($"--listen needs an IP address of this machine, or 0.0.0.0 for all of them, not \"{url.Host}\".");
        var namesPort = !url.IsDefaultPort || text.TrimEnd('/').EndsWith($":{url.Port}", StringComparison.Ordinal);
        return new(address, namesPort ? url.Port : DefaultPort);
    }
}
