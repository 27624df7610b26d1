using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>
/// Holds connections that send nothing, a few from each of many loopback addresses, and opens each again as soon as the server closes
/// it, while another address logs in; then watches what the server's memory does once the flood is over.
/// </summary>
sealed class IdleFloodBenchmark : IBenchmark
{
    const int PerAddress = 3;
    const int Logins = 20;

    static readonly TimeSpan LoginTarget = TimeSpan.FromSeconds(2);
    static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(10);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(15);
    static readonly TimeSpan Flooding = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Sampling = TimeSpan.FromSeconds(10);
    static readonly IPAddress OtherDevice = IPAddress.Parse("127.0.0.2");

    public string Name => "endurance-idle";

    public async IAsyncEnumerable<Figure> Run()
    {
        yield return await Flood(addresses: 260, descriptors: 1024, secure: false);
        yield return await Flood(addresses: 3_400, descriptors: 16_384, secure: false);
        yield return await Flood(addresses: 3_400, descriptors: 16_384, secure: true);
    }

    static async Task<Figure> Flood(int addresses, int descriptors, bool secure)
    {
        using var certificate = secure ? SelfSigned() : null;
        using var files = new CertificateFiles(certificate);
        using var school = secure
            ? new School(descriptors, "https://127.0.0.1:0", "--certificate", files.Certificate, "--key", files.Key)
            : new School(descriptors);
        var server = new Uri(school.Address);
        using var device = Device(OtherDevice, certificate);
        await LogIn(device, server);
        var before = school.ServerMegabytes;

        using var stop = new CancellationTokenSource();
        var opened = 0L;
        var flooding = Stopwatch.StartNew();
        var holders = Enumerable.Range(0, addresses * PerAddress).Select(slot => Task.Run(() => Hold(server, Source(slot / PerAddress))));
        var holding = Task.WhenAll(holders.ToList());
        var during = new List<double>();
        using var sampler = new Timer(_ => during.Add(school.ServerMegabytes), null, Sampling, Sampling);
        await Task.Delay(Settling);

        var (within, slowest) = (0, TimeSpan.Zero);
        for (var login = 0; login < Logins; login++)
        {
            using var fresh = Device(OtherDevice, certificate);
            var time = Stopwatch.StartNew();
            var done = await LogIn(fresh, server);
            slowest = done ? TimeSpan.FromTicks(Math.Max(slowest.Ticks, time.Elapsed.Ticks)) : LoginPatience;
            within += done && time.Elapsed < LoginTarget ? 1 : 0;
        }
        await Task.Delay(Flooding > flooding.Elapsed ? Flooding - flooding.Elapsed : TimeSpan.Zero);
        await sampler.DisposeAsync();
        await stop.CancelAsync();
        await holding;
        var up = school.ServerIsUp;

        var after = new List<double>();
        for (var waited = TimeSpan.Zero; waited < Afterwards; waited += TimeSpan.FromSeconds(1))
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            after.Add(school.ServerMegabytes);
        }

        var what = $"{PerAddress} connections that send nothing from each of {addresses:N0} addresses, {descriptors:N0} descriptors"
            + (secure ? ", TLS" : "");
        var measured = $"{(up ? "up" : "ENDED")}, {Interlocked.Read(ref opened):N0} opened, {within} of {Logins} logins within "
            + $"{LoginTarget.TotalSeconds:F0} s (slowest {slowest.TotalMilliseconds:F0} ms); memory {before:F0} MB before, "
            + $"{string.Join(", ", during.Select(megabytes => $"{megabytes:F0}"))} every {Sampling.TotalSeconds:F0} s of the flood, "
            + $"{string.Join(", ", ((int[])[10, 20, 30, 60]).Select(seconds => $"{after[seconds - 1]:F0}"))} 10, 20, 30 and 60 s after";
        return new(what, measured, $"up, {Logins} of {Logins} logins within {LoginTarget.TotalSeconds:F0} s", up && within == Logins);

        async Task Hold(Uri server, IPAddress from)
        {
            var buffer = new byte[16];
            while (!stop.IsCancellationRequested)
            {
                using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(server.Host, server.Port, stop.Token);
                    Interlocked.Increment(ref opened);
                    while (await socket.ReceiveAsync(buffer, stop.Token) > 0)
                    {
                    }
                }
                catch (Exception fault) when (fault is SocketException or OperationCanceledException)
                {
                    // Closed, refused or stopped: open it again, unless stopped.
                }
            }
        }
    }

    /// <summary>127.0.1.0 and on, which no other device of the benchmark uses.</summary>
    static IPAddress Source(int index) => new([127, (byte)(1 + index / 250), (byte)(index % 250), 1]);

    static async Task<bool> LogIn(HttpClient device, Uri server)
    {
        using var form = new FormUrlEncodedContent([new("acc", "senior"), new("pwd", DemoSchool.Password), new("type", "1")]);
        try
        {
            using var reply = await device.PostAsync(new Uri(server, Route.ApiRoot + "admin/login"), form);
            return JsonNode.Parse(await reply.Content.ReadAsStringAsync())?["result"]?.ToString() == ResultCode.Ok;
        }
        catch (Exception fault) when (fault is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>A device at that address, which trusts the benchmark's own certificate and no other.</summary>
    static HttpClient Device(IPAddress from, X509Certificate2? trusted) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, presented, _, _) => trusted is not null && presented?.GetCertHashString() == trusted.GetCertHashString(),
        },
    })
    { Timeout = LoginPatience };

    static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
    }

    /// <summary>The certificate as the PEM files that <c>serve</c> reads, removed when disposed.</summary>
    sealed class CertificateFiles : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velquorin-certificate-");

        public CertificateFiles(X509Certificate2? certificate)
        {
            if (certificate is null)
                return;
            File.WriteAllText(Certificate, certificate.ExportCertificatePem());
            File.WriteAllText(Key, certificate.GetECDsaPrivateKey()!.ExportPkcs8PrivateKeyPem());
        }

        public string Certificate => Path.Combine(folder.FullName, "certificate.pem");

        public string Key => Path.Combine(folder.FullName, "key.pem");

        public void Dispose() => folder.Delete(recursive: true);
    }
}
