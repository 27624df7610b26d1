using System.Text.RegularExpressions;

namespace Velquorin.Piloting;

/// <summary>What a player does in the shooting, fishing, catching and arcade games, going by what the screen shows.</summary>
public static class SmallGameSteps
{
    /// <summary>Picks a level by its name on a set-up card, and starts.</summary>
    public static Pilot StartAtLevel(this Pilot pilot, string level) => pilot.Tap("lv.", level, "Start");

    /// <summary>The number on the ball in the ring, or null while no ball falls.</summary>
    public static int? BallInSight(this Pilot pilot) => pilot.Find("#Sight") is { } ring
        ? pilot.Texts().Where(seen => seen.Text is [>= '1' and <= '9'] && !seen.Tappable)
            .OrderBy(seen => Math.Abs(seen.X + seen.W / 2 - ring.X - ring.W / 2) + Math.Abs(seen.Y + seen.H / 2 - ring.Y - ring.H / 2))
            .Select(seen => (int?)int.Parse(seen.Text)).FirstOrDefault()
        : null;

    /// <summary>Taps whatever the coach's arrow points at, as soon as it shows.</summary>
    public static Pilot FollowPointer(this Pilot pilot)
    {
        const int Reach = 60;
        var arrow = pilot.Until("#Pointer").Find("#Pointer")!;
        var (x, y) = (arrow.X + arrow.W / 2, arrow.Y + arrow.H / 2);

        // The arrow points up at the question, and down at everything else.
        var upwards = Regex.IsMatch(pilot.TextOf("#Advice"), @"^Tap [\d÷]");
        return pilot.Do($"click {x} {(upwards ? y - Reach : y + Reach)}").Wait(0.1);
    }

    /// <summary>Follows the coach until the question has its answer.</summary>
    public static Pilot FollowCoach(this Pilot pilot)
    {
        Pilot.UntilTogether(() =>
        {
            if (pilot.Shows("Tap the blinking rod"))
                pilot.TapNow("#Blinking rod");
            else if (pilot.Shows("#Pointer"))
                pilot.FollowPointer();
            return pilot.Shows("Next");
        }, [pilot]);
        return pilot;
    }

    /// <summary>The digits of the stones that are falling.</summary>
    public static List<int> FallingStones(this Pilot pilot) => [.. Enumerable.Range(0, 4)
        .Where(slot => pilot.Shows($"#fallingStone[{slot}].body"))
        .Select(slot => int.Parse(pilot.Peek($"StoneFallGameCon.fallingStone[{slot}].countImage.counttext")))];

    /// <summary>Types two digits that multiply to the number under the hammer.</summary>
    public static Pilot FactorStone(this Pilot pilot)
    {
        var number = int.Parse(pilot.Peek("DivGame.Current.Name"));
        var factor = Enumerable.Range(2, 8).First(digit => number % digit == 0 && number / digit <= 9);
        return pilot.Type($"{factor}{number / factor}");
    }
}
