namespace Velquorin.Piloting;

/// <summary>Plays the lesson games and the extra practice from what their screens show.</summary>
public static class LessonGameSteps
{
    /// <summary>Watches the hat of "Rava Di Rido" until the answers are asked for, and lists the fingers of each hand.</summary>
    public static List<int> WatchHands(this Pilot pilot)
    {
        const double Glance = 0.1;
        var hands = new List<int>();
        var inView = 0;
        while (!pilot.Wait(Glance).Shows("Please answer"))
        {
            var fingers = Enumerable.Range(1, 4).FirstOrDefault(count => pilot.Shows($"#hand{count}"));
            if (fingers != 0 && fingers != inView)
                hands.Add(fingers);
            inView = fingers;
        }
        return hands;
    }

    /// <summary>Waits for the beads of "Vize Ru Vid" to stop, and gives the digit that makes ten.</summary>
    public static int MissingBeads(this Pilot pilot) => 10 - int.Parse(pilot.Until("+ ? =10").TextOf("#quetext2")[..1]);

    public static Pilot WinCoins(this Pilot pilot, int count)
    {
        for (var i = 0; i < count; i++)
            pilot.Tap($"#key{pilot.MissingBeads()}");
        return pilot;
    }

    /// <summary>Taps the headers above and beside the product of the division table.</summary>
    public static Pilot FindFactors(this Pilot pilot)
    {
        var product = pilot.Until("#product").Wait(0.3).Find("#product")!;
        var headers = Enumerable.Range(2, 8).ToList();
        return pilot.Tap(
            $"#column{headers.MinBy(number => Math.Abs(pilot.Find($"#column{number}")!.X - product.X))}",
            $"#row{headers.MinBy(number => Math.Abs(pilot.Find($"#row{number}")!.Y - product.Y))}");
    }

    public static Pilot SaveBalls(this Pilot pilot, int count)
    {
        for (var i = 0; i < count; i++)
            pilot.Tap($"#key{10 - int.Parse(pilot.Wait(0.1).Until("#lowest").TextOf("#lowest"))}");
        return pilot;
    }
}
