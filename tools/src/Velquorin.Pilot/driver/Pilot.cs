using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velquorin.Piloting;

/// <summary>A text or object in view. Its box is in pixels of a 1280×720 picture, from the top left.</summary>
public sealed record Seen(string Text, int X, int Y, int W, int H, bool Tappable);

/// <summary>One device: a pilot process and the commands to it. A command that fails throws, saying what the screen showed.</summary>
public sealed class Pilot : IDisposable
{
    const int UsualPatience = 30;

    readonly Process process;

    public Pilot(params IEnumerable<string> arguments) : this(arguments, []) { }

    internal Pilot(IEnumerable<string> arguments, (string Name, string? Value)[] environment)
    {
        process = Programs.Start("Velquorin.Pilot", arguments, environment);
        Patience(UsualPatience);
    }

    /// <summary>Raised before each command that is sent to this device alone.</summary>
    public event Action? Commanding;

    public int Scene { get; private set; }

    public bool Running => !process.HasExited;

    public double ResidentMegabytes => Programs.ResidentMegabytes(process);

    /// <summary>The processor time that the pilot's process has taken, on all of its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>How many frames the pilot's window has shown.</summary>
    public int Presented => Read<int>("presented", "presented");

    /// <summary>The application has closed its window.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Lets the same time pass on several devices, in small turns, so that their traffic interleaves.</summary>
    public static void WaitTogether(double seconds, params IReadOnlyList<Pilot> pilots)
    {
        const double Turn = 0.1;
        for (var left = seconds; left > 0.001; left -= Turn)
        {
            foreach (var pilot in pilots)
                pilot.Post($"wait {Math.Min(left, Turn)}");
            foreach (var pilot in pilots)
                pilot.Receive("wait");
        }
    }

    /// <summary>Steps several devices together until a condition holds.</summary>
    /// <param name="inRealTime">
    /// Lets their clocks run no faster than the wall clock. Stepped clocks run far ahead of it, while a message goes through the
    /// network and the threads of its devices in real time, and comes late from a program that was just started on a busy machine: a
    /// device that gives another a few seconds on its own clock to answer would then wait only a fraction of them.
    /// </param>
    public static void UntilTogether(Func<bool> holds, IReadOnlyList<Pilot> pilots, double seconds = 120, bool inRealTime = false)
    {
        const double Turn = 0.1;
        var real = Stopwatch.StartNew();
        for (var waited = 0.0; !holds(); waited += Turn)
        {
            if (waited > seconds)
                throw new PilotException($"Waited in vain. The screens show:\n{string.Join("\n", pilots)}");
            if (inRealTime && TimeSpan.FromSeconds(waited + Turn) - real.Elapsed is { Ticks: > 0 } ahead)
                Thread.Sleep(ahead);
            WaitTogether(Turn, pilots);
        }
    }

    /// <summary>Sends any command of <c>tools/pilot --help</c>, and returns its answer.</summary>
    public JsonNode Ask(string command)
    {
        Commanding?.Invoke();
        Post(command);
        return Receive(command);
    }

    /// <summary>Sends any command of <c>tools/pilot --help</c>.</summary>
    public Pilot Do(string command)
    {
        Ask(command);
        return this;
    }

    public Pilot Login(string account) => Do($"login {account}");

    /// <summary>Waits for each target in turn to come within reach, and taps it.</summary>
    public Pilot Tap(params IEnumerable<string> targets) => targets.Aggregate(this, (_, target) => Do($"reach {target}").TapNow(target));

    /// <summary>Taps without waiting.</summary>
    public Pilot TapNow(string target) => Do($"tap {target}");

    /// <summary>Taps the first of these targets that is within reach now, if any is.</summary>
    public Pilot TapAny(params IEnumerable<string> targets) =>
        targets.FirstOrDefault(target => Find(target)?.Tappable == true) is { } reachable ? TapNow(reachable) : this;

    public Pilot Type(object text) => Do($"type {text}");

    /// <summary>Replaces the text of a field.</summary>
    public Pilot Fill(string field, string text) => Tap(field).Key("Ctrl+A").Key("Backspace").Type(text);

    public Pilot Key(string name) => Do($"key {name}");

    public Pilot Wait(double seconds) => Do($"wait {seconds}");

    public Pilot Until(string target) => Do($"until {target}");

    public Pilot UntilGone(string target) => Do($"gone {target}");

    public Pilot UntilScene(int index) => Do($"scene {index}");

    /// <summary>Sets how many seconds of the game's time a wait may last.</summary>
    public Pilot Patience(double seconds) => Do($"patience {seconds}");

    public Pilot Open(int scene) => Do($"open {scene}");

    public Pilot Shot(string file) => Do($"shot {file}");

    public List<Seen> Texts() => Read<List<Seen>>("texts", "texts")!;

    public Seen? Find(string target) => Read<Seen>($"find {target}", "found");

    public bool Shows(string target) => Find(target) is not null;

    /// <summary>The text of a target in view; for a panel, its texts line by line.</summary>
    public string TextOf(string target) => Find(target)?.Text ?? throw new PilotException($"\"{target}\" is not in view. {this}");

    /// <summary>Lets time pass, and lists the texts that a target showed meanwhile.</summary>
    public List<string> Watch(double seconds, string target) => Read<List<string>>($"watch {seconds} {target}", "seen")!;

    /// <summary>The clips started since this was last asked.</summary>
    public List<string> Sounds() => Read<List<string>>("sounds", "sounds")!;

    public List<string> LayoutFaults() => Read<List<string>>("check", "faults")!;

    /// <summary>What the meter has read since the command <c>meter</c>.</summary>
    public List<SceneReadings> Readings() => Read<List<SceneReadings>>("readings", "readings")!;

    /// <summary>Reads the game's state, such as "studentData.playerData[6]"; the entries of a list are joined by "|".</summary>
    public string Peek(string path) => Read<string>($"peek {path}", "value")!;

    public override string ToString() => $"Scene {Scene}: {string.Join(" | ", Texts().Select(seen => seen.Text))}";

    /// <summary>Ends the process as a power cut would.</summary>
    public void Kill() => Programs.Kill(process);

    public void Dispose()
    {
        if (!process.HasExited)
            process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            Kill();
    }

    T? Read<T>(string command, string member) => Ask(command)[member].Deserialize<T>(JsonSerializerOptions.Web);

    void Post(string command) => process.StandardInput.WriteLine(command.Replace("\n", "\\n"));

    JsonNode Receive(string command)
    {
        var answer = JsonNode.Parse(process.StandardOutput.ReadLine() ?? throw new PilotException($"The pilot ended at \"{command}\"."))!;
        Scene = (int)answer["scene"]!;
        HasQuit = answer["quit"] is not null;
        return (bool)answer["ok"]! ? answer : throw new PilotException($"{command}: {answer["error"]}");
    }
}
