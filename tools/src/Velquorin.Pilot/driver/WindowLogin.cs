using System.Diagnostics;
using Velquorin.Server;

namespace Velquorin.Piloting;

/// <summary>Works the login screen of a real window.</summary>
public static class WindowLogin
{
    const uint Jade = 0x0B7560;

    /// <summary>Takes a window opened with <c>--verbose</c> from its first frame to the menu, and returns its X id.</summary>
    public static string LogIn(this XDisplay display, WindowedProgram game, string account)
    {
        // A rehearsal without a window tells where the controls are.
        using var rehearsal = new Pilot();
        var skip = rehearsal.Until("#loginName").Wait(1).Find("Skip")!;
        var (name, password, button) = (rehearsal.Find("#loginName")!, rehearsal.Find("#LoginPwd")!, rehearsal.Find("#loginButton")!);

        game.Await("First frame");
        var window = display.Do("search", "--name", "^Velquorin$").Trim();
        display.Do("windowfocus", "--sync", window);

        // The clicks skip the intro and then the guide, which dims the button for as long as it speaks, and takes the keys meanwhile.
        Uncover();
        display.Click(name);
        display.Do("type", $"{account}x");
        display.Do("key", "BackSpace", "Tab");
        display.Do("type", DemoSchool.Password);

        // The guide may begin to speak over the form while it is being filled in: then the form is filled in again once it has gone.
        while (!ButtonShows())
        {
            Uncover();
            Refill(name, account);
            Refill(password, DemoSchool.Password);
        }
        display.Do("key", "Return");
        game.Await("Scene 1 ");
        return window;

        void Uncover() => Eventually(() =>
        {
            if (Enumerable.Range(0, 15).All(_ => ButtonShows()))
                return true;
            display.Click(skip);
            return false;
        });

        void Refill(Seen field, string text)
        {
            display.Click(field);
            display.Do("key", "ctrl+a");
            display.Do("type", text);
        }

        bool ButtonShows()
        {
            Thread.Sleep(100);
            return display.Shows(button.X + 30, button.Y + button.H / 2, Jade);
        }
    }

    /// <summary>Waits in real time until a condition holds.</summary>
    public static void Eventually(Func<bool> holds)
    {
        for (var waited = Stopwatch.StartNew(); !holds(); Thread.Sleep(100))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(90))
                throw new PilotException("The window never got there.");
        }
    }
}
