using System.Collections.Concurrent;

namespace Velquorin.Bench;

/// <summary>Closes and kills the application at chosen moments after a game and after a purchase, and reads back what was kept.</summary>
sealed class QuitsBenchmark : IBenchmark
{
    const int GameKills = 30;
    const int PurchaseKills = 10;
    const int LevelAfterTheGame = 37;
    const int LevelUpReward = 500;

    /// <summary>The two pauses of the results panel and the upload's, with the replies in between.</summary>
    const double GameSeconds = 1.05;

    const double PurchaseSeconds = 0.5;
    static readonly double[] CloseMoments = [0, 0.2, 0.4];

    public string Name => "endurance-quits";

    public async IAsyncEnumerable<Figure> Run()
    {
        var moments = new Random(1);
        var trials = new List<(string Kind, double After)>();
        trials.AddRange(Enumerable.Range(0, GameKills).Select(_ => ("kill", moments.NextDouble() * GameSeconds)));
        trials.AddRange(CloseMoments.Concat(CloseMoments).Select(after => ("close", after)));
        trials.AddRange(Enumerable.Range(0, PurchaseKills).Select(_ => ("purchase", moments.NextDouble() * PurchaseSeconds)));
        var kept = new ConcurrentDictionary<string, int>();
        var closing = new ConcurrentBag<double>();
        await SideBySide.Run(trials, trial => SideBySide.OnOwnThread(() =>
        {
            try
            {
                if (Try(trial.Kind, trial.After, closing))
                    kept.AddOrUpdate(trial.Kind, 1, (_, count) => count + 1);
            }
            catch (PilotException failure)
            {
                Console.Error.WriteLine(failure.Message);
            }
        }));

        var closes = CloseMoments.Length * 2;
        yield return Figure($"Kills at random moments in the {GameSeconds} s after \"10/10\"", kept.GetValueOrDefault("kill"), GameKills);
        yield return Figure($"Closes of the window at {string.Join(", ", CloseMoments)} s after \"10/10\", twice",
            kept.GetValueOrDefault("close"), closes, $", closed within {closing.DefaultIfEmpty().Max():0.0} s");
        yield return Figure($"Kills at random moments in the {PurchaseSeconds} s after a purchase", kept.GetValueOrDefault("purchase"),
            PurchaseKills);
    }

    static Figure Figure(string what, int kept, int of, string more = "") =>
        new(what, $"{kept} of {of} kept{more}", "all kept", kept == of);

    /// <summary>Plays, ends the device at a moment, logs in again on it, and then asks another device what the server holds.</summary>
    static bool Try(string kind, double after, ConcurrentBag<double> closing)
    {
        using var school = new School();
        var device = school.Pilot("tablet").Login("pupil");
        var coins = 5000 - 200;
        if (kind == "purchase")
        {
            device.Tap("Shop", "#Strawberry more", "Buy");
        }
        else
        {
            device.OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(10);
            coins = 5000 + int.Parse(device.Until("10/10").TextOf("#coin_t")) + LevelUpReward;
        }
        device.Wait(after);
        if (kind == "close")
        {
            device.Do("close");
            var waited = 0.0;
            for (; !device.HasQuit && waited < 10; waited += 0.1)
                device.Wait(0.1);
            closing.Add(waited);
        }
        device.Kill();

        school.Pilot("tablet").Login("pupil").Wait(2).Kill();
        var server = school.Pilot().Login("pupil");
        var level = kind == "purchase" ? 36 : LevelAfterTheGame;
        return server.Peek("studentData.playerData[7]") == $"{level}" && server.Peek("studentData.Coins") == $"{coins}";
    }
}
