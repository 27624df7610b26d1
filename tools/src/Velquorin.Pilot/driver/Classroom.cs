using System.Net;
using System.Net.Sockets;
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>Devices that find each other on loopback, on a free UDP port of their own, and whose clocks run together.</summary>
/// <param name="seats">Fewer places in the teacher's quiz than usual, to fill it quickly.</param>
public sealed class Classroom(School school, int? seats = null)
{
    public const string Board = "#questionDisplayText";

    readonly List<Pilot> devices = [];

    public int Port { get; } = FreePort();

    /// <summary>Works out what the board showed: the terms of a sum one by one, or a multiplication or division.</summary>
    public static long Solve(params IEnumerable<string> shown) => shown.Select(text => text.Replace(",", ""))
        .Where(text => Arithmetic.HasOperands(text) || long.TryParse(text, out _)).Sum(Arithmetic.Solve);

    /// <summary>Logs in and opens the quiz from the menu.</summary>
    public Pilot OpenQuiz(string account) => ToQuiz(Device(SceneIndex.Login), account);

    /// <summary>Ends a device's program as a crash would, starts it again on the same data folder, and opens the quiz.</summary>
    /// <param name="downUntil">
    /// Keeps the program down until the other devices show this, stepped in real time, since they notice a lost link by the wall
    /// clock; without it the program starts again at once.
    /// </param>
    public Pilot Restart(Pilot device, string account, Func<bool>? downUntil = null)
    {
        var index = devices.IndexOf(device);
        device.Kill();
        if (downUntil is not null)
            Pilot.UntilTogether(downUntil, [.. devices.Where(other => other != device)], inRealTime: true);
        devices[index] = school.Pilot($"classroom-{index + 1}", seed: index + 1, SceneIndex.Login);
        return ToQuiz(devices[index], account);
    }

    /// <summary>Opens the tank game from the scene selector.</summary>
    public Pilot OpenTanks() => Device(SceneIndex.Selector).Tap("Tank Game").UntilScene(SceneIndex.Tanks);

    /// <summary>Types the host's address, joins, and waits to be let in.</summary>
    public Pilot Join(Pilot guest)
    {
        guest.Fill("#hostipText", Lan.Loopback).Tap("Join");
        Until(() => guest.Find(Board)?.Text.StartsWith("Waiting for", StringComparison.Ordinal) == true);
        return guest;
    }

    public void Wait(double seconds) => Pilot.WaitTogether(seconds, devices);

    public void Until(Func<bool> holds) => Pilot.UntilTogether(holds, devices);

    /// <summary>Steps the devices no faster than the wall clock, while one of them times what another sends it.</summary>
    public void UntilInRealTime(Func<bool> holds) => Pilot.UntilTogether(holds, devices, inRealTime: true);

    /// <summary>Waits until each of some devices shows a target.</summary>
    public void Until(string target, params Pilot[] screens) => Until(() => screens.All(screen => screen.Shows(target)));

    public Pilot Device(int scene)
    {
        var name = $"classroom-{devices.Count + 1}";
        var folder = Directory.CreateDirectory(school.Folder(name));
        var limit = seats is { } count ? $", \"{NetworkEventManager.SeatsSetting}\": \"{count}\"" : "";
        File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), $$"""{ "{{Lan.PortSetting}}": "{{Port}}"{{limit}} }""");
        devices.Add(school.Pilot(name, seed: devices.Count + 1, scene));
        return devices[^1];
    }

    static Pilot ToQuiz(Pilot device, string account) => device.Login(account).Tap("Competitions", "#quiz")
        .UntilScene(account == "teacher" ? SceneIndex.QuizHost : SceneIndex.QuizClient);

    static int FreePort()
    {
        using var probe = new UdpClient(0);
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
