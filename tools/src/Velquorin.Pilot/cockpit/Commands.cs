/*
 * Turns a line of text into input for the game or into an answer in JSON. Cockpit.Obey passes each
 * line that is not blank to Obey, which tries Ask for commands that return data and then Act for
 * those that do something. Input goes through the cockpit, whose ticks move the clock on, and
 * targets are looked up in a new View each time because a tick may have moved them. Between
 * commands this object keeps the sounds heard and the patience of the waits. A command that cannot
 * be carried out ends in a PilotException.
 */
using SkiaSharp;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velquorin.Game;
using Velquorin.Server;
using static Velquorin.Engine.InputEvent;

namespace Velquorin.Piloting;

/// <summary>The pilot's command language.</summary>
sealed class Commands
{
    public const string Help = """
        A TARGET is a text on the screen, or #NAME: an object's name, the controller field that holds it (#cells[3], or
        #login.hitnText), or the method that a button calls. "\n" stands for a line break. Places are pixels of a 1280×720 picture,
        from its top left.

          login ACCOUNT        through the real form, with the demo password, to the next scene
          submit ACCOUNT [PASSWORD]  fills in the real form as login does, and sends it without waiting for the answer
          tap TARGET           a real tap; fails if something covers the target
          type TEXT            strikes a key for each character
          key NAME             Enter, Escape, Tab, Backspace, Left, 7, Ctrl+A, Shift+Tab …
          wait SECONDS
          until TARGET         waits until it shows; a text may be a part of a longer one
          open INDEX           loads a scene
          shot FILE.png [WxH]
          texts                every text in view, with its box and whether it can be tapped

          reach TARGET         waits until it can be tapped
          gone TARGET          waits until it no longer shows
          scene INDEX          waits until that scene runs
          patience SECONDS     how long those four wait (660)
          find TARGET          whether it shows, its box and its text
          watch SECONDS #NAME  waits, and lists the texts that the target showed meanwhile
          click X Y | drag X Y X Y | hover X Y | wheel X Y NOTCHES | down KEY | up KEY | paste TEXT
          minimise SECONDS     minimises the window for that long
          close                asks the window to close
          hold on|off          whether the clock holds during a web call
          persevere            goes on after a command that fails, though not after an exception
          check                lists missing glyphs, clipped texts, controls that overlap or leave the canvas, and the texts
                               of a scene's first frame that differ from the next
          sounds               lists the clips started since it was last asked
          presented            counts the frames that the window has shown
          meter WxH [paced] | readings  draws, mixes and times every tick from now on; gives the figures for each scene.
                               Paced, each tick lasts a sixtieth of a second, sleeping out what it leaves, as a window's frames do
          compare WxH [TYPE] [DIR]  as meter, into pixels laid out as TYPE (Rgb565, Rgba8888 …), and draws each frame again
                               whole with the fast paths off; keeps in DIR the first frames that differ
          compared             how far the frames of each scene differed from those drawn whole
          resize WxH           draws into pixels of that size from the next frame on, as a window that is resized
          peek PATH            reads the game's state: studentData.playerData[6], or a field of a live component
        """;

    /// <summary>
    /// The limit of each single wait during a login, in seconds of the manual clock. A login makes
    /// several such waits, so as a whole it may last longer.
    /// </summary>
    const double LoginSeconds = 60;

    readonly Cockpit cockpit;
    readonly List<string> sounds = [];
    /// <summary>
    /// Read when a wait begins, so a new value counts from the next until, gone, scene or reach.
    /// </summary>
    double patience = 660;

    public Commands(Cockpit cockpit)
    {
        this.cockpit = cockpit;
        // Clips are gathered from here on, whether or not anybody asks; "sounds" empties the list.
        Audio.Started += clip => sounds.Add(clip.Name);
    }

    /// <summary>
    /// Ask returns null for a command that it does not answer, and only then does Act get it, which
    /// throws if the name is unknown there as well.
    /// </summary>
    public JsonObject Obey(string line)
    {
        // Trailing spaces stay, since "type" must be able to strike them; only a carriage return
        // is cut off. The split stops at two parts, so "tap Log in" gives "tap" and "Log in".
        var words = line.TrimStart().TrimEnd('\r').Split(' ', 2);
        var rest = words is [_, var text] ? text.Replace("\\n", "\n") : "";
        return Ask(words[0], rest) ?? Act(words[0], rest);
    }

    /// <summary>
    /// Splits at spaces and at "x" alike, so "1280x720" and "1280 720" both give two numbers. Any
    /// other count than the one asked for, or a word that is no number, fails the command.
    /// </summary>
    static float[] Numbers(string text, int count)
    {
        var words = text.Split([' ', 'x'], StringSplitOptions.RemoveEmptyEntries);
        return words.Length == count && words.All(word => float.TryParse(word, out _))
            ? [.. words.Select(float.Parse)]
            : throw new PilotException($"Expected {count} number(s), not \"{text}\".");
    }

    static float Number(string text) => Numbers(text, 1)[0];

    /// <summary>
    /// Turns a pixel counted from the top left into canvas units counted from the centre, with y
    /// upwards: on a canvas of 1280×720, (0, 0) becomes (-640, 360) and (640, 360) becomes (0, 0).
    /// Only the first two numbers are read, so callers may pass a longer list.
    /// </summary>
    static Vector2 Point(ReadOnlySpan<float> pixel) => new(pixel[0] - Stage.Width / 2, Stage.Height / 2 - pixel[1]);

    static KeyDown KeyNamed(string name)
    {
        // Takes what follows the last plus sign, "A" from "Ctrl+A". A name of one character is
        // left whole, or "+" itself would be split into nothing.
        var bare = name.Length > 1 ? name.Split('+')[^1].Trim() : name;
        // A single character goes to Keys.Of before the names are tried, so "7" means the key 7
        // and not the enum member whose value is 7.
        var key = bare.ToLowerInvariant() switch
        {
            [var character] => Keys.Of(character),
            "esc" or "back" => Key.Escape,
            "return" => Key.Enter,
            "period" => Key.Point,
            _ => Enum.TryParse<Key>(bare, ignoreCase: true, out var known) ? known : throw new PilotException($"There is no key {name}."),
        };
        // The modifiers are looked for anywhere in the name and in any case, so "ctrl+Shift+Tab"
        // sets both.
        return new KeyDown(key, name.Contains("shift+", StringComparison.OrdinalIgnoreCase),
            name.Contains("ctrl+", StringComparison.OrdinalIgnoreCase));
    }

    static JsonArray List(IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    static void Shoot(string rest)
    {
        // A size is expected only if the text does not end in .png: "my shot.png" is all path,
        // while "my shot.png 640x360" is cut at its last space. Without a size the picture is as
        // large as the stage.
        var sized = !rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && rest.Contains(' ');
        var file = Path.GetFullPath(sized ? rest[..rest.LastIndexOf(' ')] : rest);
        var size = sized ? Numbers(rest[rest.LastIndexOf(' ')..], 2) : [Stage.Width, Stage.Height];
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Renderer.Snapshot((int)size[0], (int)size[1]));
    }

    /// <summary>
    /// Answers the commands that return data; null means that the command is not one of them and is
    /// left to Act.
    /// </summary>
    JsonObject? Ask(string command, string rest)
    {
        switch (command)
        {
            case "texts":
                return new JsonObject { ["texts"] = new JsonArray([.. new View().Texts.Select(text => text.ToJson())]) };
            case "find":
                return new JsonObject { ["found"] = new View().Find(rest)?.ToJson() };
            case "check":
                // Take empties the list of first-frame faults, so each of those is reported by one
                // check only, whereas the layout is judged anew each time.
                return new JsonObject { ["faults"] = List(LayoutCheck.Faults(new View()).Concat(cockpit.FirstFrames.Take())) };
            case "peek":
                return new JsonObject { ["value"] = Members.Describe(Members.Read(rest)) };
            case "watch" when rest.Split(' ', 2) is [var seconds, var target]:
                return new JsonObject { ["seen"] = List(Watch(Number(seconds), target)) };
            case "readings":
                // Without a meter the value is null and the command still succeeds, unlike
                // "compared", which fails when nothing is being compared.
                var readings = JsonSerializer.SerializeToNode(cockpit.Meter?.Readings.Values.ToList(), ReadingsJson.Default.ListSceneReadings);
                return new JsonObject { ["readings"] = readings };
            case "compared":
                return cockpit.Meter?.Likeness?.Report() ?? throw new PilotException("Nothing is compared: give \"compare\" first.");
            case "presented":
                return new JsonObject { ["presented"] = cockpit.Presented };
            case "sounds":
                // List copies the names into the JSON array at once, so clearing the sounds
                // afterwards does not empty the answer.
                var heard = List(sounds);
                sounds.Clear();
                return new JsonObject { ["sounds"] = heard };
            default:
                return null;
        }
    }

    JsonObject Act(string command, string rest)
    {
        // The switch only chooses what to do, and nothing runs until act is called below. An
        // unknown name therefore throws before anything has happened, while wrong arguments throw
        // from within the action.
        Action act = command switch
        {
            "login" => () => Login(rest.Trim()),
            "submit" => () => Submit(rest.Trim()),
            "tap" => () => Tap(rest),
            "type" => () => cockpit.Type(rest),
            "key" => () => Strike(KeyNamed(rest)),
            "wait" => () => cockpit.Wait(Number(rest)),
            "until" => () => Await(() => new View().Find(rest) is not null, $"\"{rest}\" did not appear", patience),
            "open" => () => Open((int)Number(rest)),
            "shot" => () => Shoot(rest),
            "reach" => () => Reach(rest),
            "gone" => () => Await(() => new View().Find(rest) is null, $"\"{rest}\" did not go", patience),
            "scene" => () => Await(() => Scenes.Index == Number(rest), $"Scene {rest} did not open", patience),
            "patience" => () => patience = Number(rest),
            "click" => () => cockpit.Tap(Point(Numbers(rest, 2))),
            "drag" => () => Drag(Numbers(rest, 4)),
            "hover" => () => cockpit.Send(new PointerMoved(Point(Numbers(rest, 2)))),
            "wheel" => () => cockpit.Send(new Wheel(Point(Numbers(rest, 3)), Numbers(rest, 3)[2])),
            "down" => () => cockpit.Send(KeyNamed(rest)),
            "up" => () => cockpit.Send(new KeyUp(KeyNamed(rest).Key)),
            "paste" => () => cockpit.Send(new Pasted(rest)),
            "minimise" => () => Minimise(Number(rest)),
            "close" => Device.Quit,
            "meter" => () => cockpit.Meter = MeterOf(rest),
            "compare" => () => cockpit.Meter = Compare(rest),
            "resize" => () => (cockpit.Meter ?? throw new PilotException("Give \"meter\" or \"compare\" first.")).Resize(
                (int)Numbers(rest, 2)[0], (int)Numbers(rest, 2)[1]),
            "persevere" => () => cockpit.Perseveres = true,
            "hold" => () => cockpit.Holds = rest != "off",
            _ => throw new PilotException($"There is no command \"{command}\". See tools/pilot --help."),
        };
        act();
        // Nothing to tell: Cockpit.Answer adds the success and the scene to this empty object.
        return [];
    }

    static Meter MeterOf(string rest)
    {
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A missing size is passed on as an empty text, so that Numbers reports it like any other
        // wrong size.
        var size = Numbers(words.FirstOrDefault() ?? "", 2);
        return words.Skip(1).FirstOrDefault() switch
        {
            null => new Meter((int)size[0], (int)size[1]),
            "paced" => new Meter((int)size[0], (int)size[1]) { Paced = true },
            var other => throw new PilotException($"\"meter\" takes a size and \"paced\", not \"{other}\"."),
        };
    }

    static Meter Compare(string rest)
    {
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var size = Numbers(words.FirstOrDefault() ?? "", 2);
        // Only a layout's name, in any case: a number would parse as a layout too, and a name written small would be taken for the
        // folder.
        var type = words.Skip(1).FirstOrDefault() is { } named
            && Enum.GetNames<SKColorType>().Contains(named, StringComparer.OrdinalIgnoreCase) && words.Remove(named)
            ? Enum.Parse<SKColorType>(named, ignoreCase: true)
            : SKColorType.Bgra8888;
        // A layout's name has been removed from the words by the condition above, so the folder is
        // the second word either way: "640x360 rgb565 out" and "640x360 out" both give the folder
        // "out", the latter with Bgra8888.
        var folder = words.Count > 1 ? Path.GetFullPath(words[1]) : null;
        return new Meter((int)size[0], (int)size[1], type) { Likeness = new Likeness(folder) };
    }

    void Login(string account)
    {
        // The name is only a hint of the account's type.
        string[] types = account.StartsWith("teacher", StringComparison.Ordinal) ? ["Teacher", "Pupil"] : ["Pupil", "Teacher"];
        // The likelier type is tried first. If the form answers that the account is incorrect, its
        // message is closed and the form is filled in again with the other type.
        Send(types[0]);
        if (new View().Find("Incorrect account") is not null)
        {
            Tap("Return");
            Send(types[1]);
        }
        // Covers every way of not getting in: both types refused, another error, or no answer in
        // time.
        if (!IsIn())
            throw Failure($"{account} did not get in");

        // The next scene asks the server a few things before it is ready.
        cockpit.Tick();
        // WaitUntil looks before it ticks, so the tick above gives the new scene a frame in which
        // to show its notice; otherwise the wait could end at once. The result is ignored, so a
        // notice that stays does not fail the login.
        cockpit.WaitUntil(() => new View().Find(Notices.Connecting) is null, LoginSeconds);

        void Send(string type)
        {
            FillLogin(type, account, DemoSchool.Password);
            // Ends at either outcome, entry or an error message that can be closed. Running out of
            // time is not reported here, since the caller looks at the scene itself.
            cockpit.WaitUntil(() => IsIn() || Scenes.Find<login>()?.lognErrorReturnButton.Live == true, LoginSeconds);
        }

        static bool IsIn() => Scenes.Index is not (SceneIndex.Login or SceneIndex.Loading);
    }

    void Submit(string rest)
    {
        // The password is whatever follows the first space, spaces included; without one the demo
        // password is used.
        var (account, password) = rest.Split(' ', 2) is [var name, var given] ? (name, given) : (rest, DemoSchool.Password);
        // The type is guessed from the name alone. As nothing waits for the answer, a wrong guess
        // is not tried again as it is in Login.
        FillLogin(account.StartsWith("teacher", StringComparison.Ordinal) ? "Teacher" : "Pupil", account, password);
    }

    /// <summary>Fills in the login form and taps its button, tapping past whatever covers the form before each step.</summary>
    void FillLogin(string type, string account, string password)
    {
        const string Name = "#loginName";
        Await(() => Uncovered(Name), "The login form did not appear", LoginSeconds);
        TapUncovered(type);
        foreach (var (field, text) in ((string, string)[])[(Name, account), ("#LoginPwd", password)])
        {
            TapUncovered(field);
            // Ctrl+A, the usual stroke for selecting all, comes before the text because Login may
            // fill in the same form twice, and the second text has to replace the first.
            Strike(new KeyDown(Key.A, Command: true));
            cockpit.Type(text);
        }
        TapUncovered("Log in");

        // The intro, and the guide that may begin to speak over the form while it is being filled in, give way to any tap.
        bool Uncovered(string target)
        {
            if (new View().Tappable(target) is not null)
                return true;
            // A look that fails also taps, two units inside the canvas's bottom left corner.
            // WaitUntil repeats the look some ticks later, so several covers can be tapped away
            // one after another.
            cockpit.Tap(new Vector2(Stage.Bounds.Left + 2, Stage.Bounds.Bottom + 2));
            return false;
        }

        void TapUncovered(string target)
        {
            // The result is not needed: if the target is still covered when time runs out, Tap
            // fails and says why.
            cockpit.WaitUntil(() => Uncovered(target), LoginSeconds);
            Tap(target);
        }
    }

    void Tap(string target)
    {
        // A target that cannot be tapped where it is gets a second chance by scrolling to it; only
        // when that gives no point either does the command fail.
        var point = new View().Tappable(target) ?? View.ScrollTo(target);
        cockpit.Tap(point ?? throw Failure($"\"{target}\" cannot be tapped: {new View().WhyNotTappable(target)}"));
    }

    void Reach(string target)
    {
        const double SettleSeconds = 1;
        Vector2? point = null;
        // The condition stores the point that it finds. Await throws if there never was one, so
        // the loop below starts with a point.
        Await(() => (point = new View().Tappable(target) ?? View.ScrollTo(target)) is not null, $"\"{target}\" never came within reach",
            patience);

        // A panel that is still sliding in may not take taps yet.
        for (var end = Time.Unscaled + SettleSeconds; Time.Unscaled < end;)
        {
            cockpit.Tick();
            var before = point;
            point = new View().Tappable(target);
            // Ends once the target moves less than half a unit in a tick: at 100, 103 and 103.2
            // the first step is too long and the second ends the loop. It ends as well when the
            // target can no longer be tapped, which also keeps the point before it from being
            // null.
            if (point is null || Vector2.Distance(before!.Value, point.Value) < 0.5f)
                break;
        }
    }

    void Strike(KeyDown press)
    {
        Input.Post(press);
        // A key press carries no text, so a key that types posts its character too. With Ctrl held
        // it must not, or Ctrl+A would also type a letter.
        if (press.Key.Types() && !press.Command)
            Input.Post(new Typed(char.ToLowerInvariant((char)press.Key).ToString()));
        // The key stays down for this tick and is released in the next, whereas Cockpit.Tap and
        // Cockpit.Type press and release within one.
        cockpit.Tick();
        cockpit.Send(new KeyUp(press.Key));
    }

    void Drag(float[] ends)
    {
        var (from, to) = (Point(ends), Point(ends.AsSpan(2)));
        // Send gives each event its own tick, so the pointer is seen to travel: from (0, 0) to
        // (100, 0) it passes (50, 0).
        cockpit.Send(new PointerDown(from), new PointerMoved((from + to) / 2), new PointerMoved(to), new PointerUp(to));
    }

    void Open(int scene)
    {
        // The index is checked before Load is called, so an unknown scene fails with a message and
        // leaves the running one alone.
        Scenes.Load(Scenes.Exists(scene) ? scene : throw new PilotException($"There is no scene {scene}."));
        cockpit.Tick();
        cockpit.Tick();
    }

    void Minimise(float seconds)
    {
        Loop.NotifyPause(true);
        // Ticks go on during the pause, because only they move the manual clock to its end.
        cockpit.Wait(seconds);
        Loop.NotifyPause(false);
        cockpit.Tick();
    }

    List<string> Watch(float seconds, string target)
    {
        var seen = new List<string>();
        var last = "";
        // The condition never holds, so WaitUntil serves as a sampler that looks at the target
        // repeatedly until the time is up.
        cockpit.WaitUntil(() =>
        {
            var text = new View().Find(target)?.Text ?? "";
            // A text is listed when it differs from the one at the look before. "A", "A", "B"
            // gives A and B; "A", nothing, "A" gives A twice, since the gap is remembered as an
            // empty text.
            if (text != last && text != "")
                seen.Add(text);
            last = text;
            return false;
        }, seconds);
        return seen;
    }

    /// <summary>
    /// Makes a wait that ran out fail the command. The seconds are of the manual clock, and
    /// WaitUntil also gives up after 120 real seconds or when the application quits, so a patience
    /// of 660 may not be used up.
    /// </summary>
    void Await(Func<bool> holds, string otherwise, double seconds)
    {
        if (!cockpit.WaitUntil(holds, seconds))
            throw Failure(otherwise);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that it can stand after "??". The texts
    /// come from a new View and show the screen at the moment of failure.
    /// </summary>
    static PilotException Failure(string what) =>
        new($"{what}. Scene {Scenes.Index} shows: {string.Join(" | ", new View().Texts.Select(text => text.Text))}");
}
