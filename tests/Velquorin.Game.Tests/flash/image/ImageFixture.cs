namespace Velquorin.Game.Tests;

/// <summary>Opens the image-computing screen as the main menu does, and works its keypad.</summary>
public abstract class ImageFixture : ShellTest
{
    protected ImageFixture()
    {
        Rng.Seed(11);
        server.SetCaps(0);
        gameEndStatus.ReTakePar = false;
        heartGameCon.StartInGame = true;
        (heartGameCon.FlashSpeedLevel, heartGameCon.OneKouLevelLevel, heartGameCon.ViparLevel) = (0, 1, 1);
        heartGameCon.oneKouClearTimesIndex = heartGameCon.MatchLevel = heartGameCon.RocketsLevel = 0;
    }

    private protected static heartGameCon Screen => Scenes.Find<heartGameCon>()!;

    /// <summary>The text of the pop-up; null while it is closed.</summary>
    protected static string? PopUp => Screen.Hintcon.Node.Active ? Screen.Hintcon.hintText.Text : null;

    protected static void OpenScreen(int mode, bool official = false)
    {
        (heartGameCon.GameMode, heartGameCon.FmMatch) = (mode, official);
        Open<heartGameCon>(SceneIndex.ImageComputing);
        Loop.Advance(0.5);
    }

    /// <summary>Runs the clock until something holds, and lists what the slate showed meanwhile.</summary>
    protected static List<string> Until(Func<bool> holds)
    {
        var (seen, last) = (new List<string>(), Screen.flashquestion_text.Text);
        Ticks.Until(holds, eachTick: () =>
        {
            var text = Screen.flashquestion_text.Text;
            if (text != last && text != "")
                seen.Add(text);
            last = text;
        });
        return seen;
    }

    /// <summary>What flashes up to the next answer phase, without the closing "=".</summary>
    protected static List<string> ReadQuestion() => Until(() => Screen.ansewerIng)[..^1];

    /// <summary>Works a question as it flashed: terms and partial products are added up.</summary>
    protected static decimal Solve(List<string> seen) => seen.Where(text => text != "+").Sum(text => text.Split('x', '÷') switch
    {
        [var a, var b] when text.Contains('x') => decimal.Parse(a) * decimal.Parse(b),
        [var a, var b] => decimal.Parse(a) / decimal.Parse(b),
        _ => decimal.Parse(text),
    });

    protected static void Answer(decimal answer)
    {
        foreach (var key in $"{answer}")
        {
            if (key == '.')
                Screen.gameinputPanel.AddDot();
            else
                Screen.gameinputPanel.ButtonInput(key - '0');
        }
        Screen.gameinputPanel.EnterButtonInput();
    }
}
