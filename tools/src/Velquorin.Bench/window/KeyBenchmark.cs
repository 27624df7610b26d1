/*
 * Measures typing delay from outside the program, with fake key events and reads of the display's
 * pixels. Run brings the login screen up, empties the name field and gives the window the focus,
 * without which the keys would not reach it. Measure then types and deletes one letter in turn,
 * and returns the delays sorted, as Run's percentile indexes require.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velquorin.Bench;

/// <summary>From a key going down at the X server to its character standing in the X server's picture.</summary>
sealed class KeyBenchmark : IBenchmark
{
    const int Presses = 200;
    const uint Ink = 0x3A2A3C;
    const nuint LetterH = 0x68, Backspace = 0xFF08;

    /// <summary>The wait for the next tick, and the time allowed for drawing it.</summary>
    const double NextFrame = 1000.0 / Time.TicksPerSecond + 4;

    public string Name => "keys";

    public async IAsyncEnumerable<Figure> Run()
    {
        using var display = new XDisplay();
        using var pilot = display.Pilot();
        var field = pilot.Until("#loginName").Wait(1).Tap("Skip").Fill("#loginName", "").Wait(1).Find("#loginName")!;
        display.Do("windowfocus", "--sync", display.Do("search", "--name", "^Velquorin$").Trim());
        var delays = await Task.Run(() => Measure(display, field));

        // With 200 presses these are indexes 100 and 197 of the sorted delays.
        var (median, slow) = (delays[Presses / 2], delays[(Presses - 1) * 99 / 100]);
        yield return new("Key press to changed picture, median and p99", $"{median:0} ms, {slow:0} ms", $"the next frame: {NextFrame:0} ms",
            slow <= NextFrame);
    }

    static List<double> Measure(XDisplay display, Seen field)
    {
        var connection = XOpenDisplay(display.Name);
        // The fixed seed repeats the same pauses of 40 to 89 ms in every run, while their variety
        // lets presses fall at different moments within a frame.
        var pauses = new Random(1);
        var delays = new List<double>();
        for (var press = 0; press < Presses; press++)
        {
            Thread.Sleep(pauses.Next(40, 90));
            // Even presses type the letter and odd ones delete it, so each pair leaves the field
            // empty again for the next.
            var typing = press % 2 == 0;
            var key = XKeysymToKeycode(connection, typing ? LetterH : Backspace);
            var watch = Stopwatch.StartNew();
            XTestFakeKeyEvent(connection, key, down: true, 0);
            XTestFakeKeyEvent(connection, key, down: false, 0);
            // Xlib buffers requests; without the flush the events could stay in this process while
            // the loop below waits for them.
            XFlush(connection);
            // Polls without sleeping, so that no sleep is added to the delay. The strip must
            // contain the ink colour after typing and lack it after Backspace.
            while (display.PixelsAt(field.X + field.H / 4, field.Y + field.H / 2, field.W / 2).Contains(Ink) != typing)
            {
                if (watch.Elapsed.TotalSeconds > 10)
                    throw new PilotException("A key never showed.");
            }
            delays.Add(watch.Elapsed.TotalMilliseconds);
        }
        XCloseDisplay(connection);
        return [.. delays.Order()];
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern byte XKeysymToKeycode(nint connection, nuint symbol);

    [DllImport("libX11.so.6")]
    static extern void XFlush(nint connection);

    [DllImport("libX11.so.6")]
    static extern void XCloseDisplay(nint connection);

    [DllImport("libXtst.so.6")]
    static extern void XTestFakeKeyEvent(nint connection, uint key, bool down, nuint delay);
}
