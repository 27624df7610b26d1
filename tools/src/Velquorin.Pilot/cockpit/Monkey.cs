/*
 * Plays the game with random input to provoke exceptions. Play repeats Step, leaves for the menu
 * or the login screen after each visit, and now and then starts again from a random entrance; at
 * the end it logs in once more with the accounts used. Commands and taps are noted in a short
 * history before they run, so a failure's message ends with what caused it. The seed fixes the
 * random choices and the first account.
 */
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>Taps, types, waits and presses Escape at random, as pupil and as teacher, favouring what it has tried least.</summary>
sealed class Monkey(Cockpit cockpit, int seed)
{
    const int StepsPerVisit = 120;
    const int VisitsPerLogin = 8;
    const int TriesToLeave = 300;
    const int StepsRecalled = 25;

    /// <summary>
    /// The teacher stands in two of the six places and so gets every third login.
    /// </summary>
    static readonly string[] Accounts = ["ace", "teacher", "pupil", "teacher", "senior", "newpupil"];

    /// <summary>Where a new visit begins; nothing in the menu leads to the selector or the update screen.</summary>
    static readonly int[] Entrances = [SceneIndex.Login, SceneIndex.Login, SceneIndex.Selector, SceneIndex.Update];

    static readonly string[] WaysOut = ["Menu", "Return", "Back", "Close", "Leave", "Exit", "Yes", "OK", "Reconnect", "Skip"];

    readonly Random random = new(seed);
    readonly Commands commands = new(cockpit);
    readonly Meter screen = new((int)Stage.Width, (int)Stage.Height);
    readonly Dictionary<string, int> tried = [];
    readonly Queue<string> recent = new();
    readonly SortedSet<int> visited = [];
    int logins;

    /// <summary>Returns the scenes that it came through; anything wrong throws.</summary>
    public IEnumerable<int> Play(int steps)
    {
        try
        {
            for (var step = 1; step <= steps; step++)
            {
                Step();
                if (step % StepsPerVisit == 0)
                    FindTheWayOut();
                // This falls due every 960 steps, always just after FindTheWayOut has run, as 960
                // is a multiple of 120.
                if (step % (StepsPerVisit * VisitsPerLogin) == 0)
                    BeginAnew();
            }
            LogInAgain();
            return visited;
        }
        catch (Exception failure)
        {
            throw new PilotException($"In scene {Scenes.Index}, after {string.Join("; ", recent)}: {failure}");
        }
    }

    /// <summary>
    /// The order is back to front, as View gives it, so a search from the end finds the frontmost
    /// control.
    /// </summary>
    static List<Sight> Controls() =>
        [.. new View().Sights(node => node.BlocksPointer && node.Get<IPointerReceiver>() is not null).Where(sight => sight.Tappable)];

    void BeginAnew()
    {
        Do($"open {Entrances[random.Next(Entrances.Length)]}");
        // Plays on from the entrance until the login screen or the menu turns up, for at most one
        // visit's length.
        for (var step = 0; step < StepsPerVisit && Scenes.Index is not (SceneIndex.Login or SceneIndex.Menu); step++)
            Step();
        FindTheWayOut();
        Do($"open {SceneIndex.Login}");
    }

    void Step()
    {
        visited.Add(Scenes.Index);
        // The first two cases look only at the scene, whatever the roll; elsewhere one roll from 0
        // to 99 is shared out, 58 in 100 going to taps.
        switch (Scenes.Index, random.Next(100))
        {
            case (SceneIndex.Login, _):
                Do($"login {AccountOf(logins++)}");
                break;
            case (SceneIndex.Loading, _):
                Do("wait 1.2");
                break;
            case (_, < 58):
                TapSomething();
                break;
            case (_, < 70):
                // The upper bound is 10, 100 or 1000 with equal chance, so short numbers come up
                // far more often than an even draw below 1000 would give.
                Do($"type {random.Next((int)Math.Pow(10, random.Next(1, 4)))}");
                Do("key Enter");
                break;
            case (_, < 74):
                Do($"type {string.Concat(random.GetItems<char>("0123456789999.-+*/ a&_#'珠", random.Next(1, 32)))}");
                break;
            case (_, < 78):
                Do($"key {random.GetItems<string>(["Enter", "Backspace", "Tab", "Space", "Left", "Right", "Up", "Down"], 1)[0]}");
                break;
            case (_, < 82):
                Do($"click {random.Next((int)Stage.Width)} {random.Next((int)Stage.Height)}");
                break;
            case (_, 82):
                Do("key Escape");
                break;
            case (_, 83):
                Do($"wait {random.Next(20, 120)}");
                break;
            default:
                Do($"wait {random.Next(1, 30) / 10.0}");
                break;
        }
        if (random.Next(10) == 0)
            screen.Draw();
    }

    void TapSomething()
    {
        // The random part stays below 3, so a control tried 5 times cannot beat one tried twice:
        // it scores at least 5, the other less than 5. With no control in view the choice is null
        // and only the wait follows.
        if (Controls().MinBy(control => tried.GetValueOrDefault(KeyOf(control)) + 3 * random.NextDouble()) is { } choice)
            Tap(choice);
        cockpit.Wait(random.Next(4) * 0.15);
    }

    void Tap(Sight control)
    {
        // Leaving counts several times over, or no screen would be stayed on for long.
        tried[KeyOf(control)] = tried.GetValueOrDefault(KeyOf(control)) + (IsWayOut(control) ? 3 : 1);
        Recall($"tap {control.Node} \"{control.Text.ReplaceLineEndings(" ")}\"");
        cockpit.Tap(control.Area.Centre);
    }

    /// <summary>Uses only what a user has, Escape and the buttons, until the menu or the login screen is back.</summary>
    void FindTheWayOut()
    {
        // Tries go in threes: Escape, then the frontmost way out, then just the wait. From the
        // eighth try on, the third turn taps something at random, as does the second when no way
        // out is in view.
        for (var tries = 0; Scenes.Index is not (SceneIndex.Menu or SceneIndex.Login); tries++)
        {
            if (tries == TriesToLeave)
                throw new PilotException($"No way out of: {string.Join(" | ", new View().Texts.Select(text => text.Text))}");
            if (tries % 3 == 0)
                Do("key Escape");
            else if (tries % 3 == 1 && Controls().FindLast(IsWayOut) is { } way)
                Tap(way);
            else if (tries > 6)
                TapSomething();
            cockpit.Wait(1.5);
        }
    }

    /// <summary>Every record that was played with must still load.</summary>
    void LogInAgain()
    {
        // Replays the turns counted by Step, so the accounts are the same ones; the repeated
        // teacher is loaded once.
        foreach (var account in Enumerable.Range(0, logins).Select(AccountOf).Distinct())
        {
            Do("wait 3");
            Do($"open {SceneIndex.Login}");
            Do($"login {account}");
        }
    }

    /// <summary>
    /// With seed 7 the turns start at place 1, and turn 5 wraps round to place 0. The remainder is
    /// taken before Abs, which would overflow on the smallest int.
    /// </summary>
    string AccountOf(int turn) => Accounts[(Math.Abs(seed % Accounts.Length) + turn) % Accounts.Length];

    /// <summary>
    /// Recalls the command before obeying it, so that one that throws is in the report, and clears
    /// the quit flag so that it does not carry over to the next command.
    /// </summary>
    void Do(string command)
    {
        Recall(command);
        commands.Obey(command);
        Device.Quitting = false;
    }

    void Recall(string step)
    {
        recent.Enqueue(step);
        if (recent.Count > StepsRecalled)
            recent.Dequeue();
    }

    /// <summary>
    /// The whole text must match; the node's name counts only for a control without text.
    /// </summary>
    static bool IsWayOut(Sight control) => WaysOut.Contains(control.Text == "" ? control.Node.Name : control.Text);

    /// <summary>
    /// Only the letters of the text count, so a label whose digits change keeps its tally, while
    /// the same button in another scene has its own.
    /// </summary>
    static string KeyOf(Sight control) => $"{Scenes.Index} {control.Node.Name} {string.Concat(control.Text.Where(char.IsLetter))}";
}
