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

    /// <summary>Kills and closes of a game that ended with the server stopped, and kills in an examination's "Finished" pause.</summary>
    const int OfflineKills = 6;
    const int OfflineCloses = 6;
    const int ExamKills = 8;
    const double ExamFirst = 0.25, ExamLast = 1.5;

    /// <summary>
    /// Kills and closes of an official competition game whose server was stopped or frozen in its last round, from the round's end over
    /// the pause and the end screen's count to its upload.
    /// </summary>
    const int MatchKills = 6;
    const int MatchCloses = 3;
    const double MatchSeconds = 12;
    const string MatchDay = "2026-05-04";

    /// <summary>
    /// Kills and closes of a school match whose server was stopped or frozen before the last paper was handed in, from the hand-in over
    /// "Game over" and the slide to the end panel and its upload.
    /// </summary>
    const double SchoolSeconds = 6;

    public string Name => "endurance-quits";

    public async IAsyncEnumerable<Figure> Run()
    {
        var moments = new Random(1);
        var trials = new List<(string Kind, double After)>();
        trials.AddRange(Enumerable.Range(0, GameKills).Select(_ => ("kill", moments.NextDouble() * GameSeconds)));
        trials.AddRange(CloseMoments.Concat(CloseMoments).Select(after => ("close", after)));
        trials.AddRange(Enumerable.Range(0, PurchaseKills).Select(_ => ("purchase", moments.NextDouble() * PurchaseSeconds)));
        trials.AddRange(Enumerable.Range(0, OfflineKills).Select(_ => ("offline", moments.NextDouble() * GameSeconds)));
        trials.AddRange(Enumerable.Range(0, OfflineCloses).Select(_ => ("offline-close", moments.NextDouble() * GameSeconds)));
        trials.AddRange(Enumerable.Range(0, ExamKills).Select(_ => ("exam", ExamFirst + moments.NextDouble() * (ExamLast - ExamFirst))));
        foreach (var kind in (string[])["match-stopped", "match-frozen", "match-stopped-close", "match-frozen-close"])
            trials.AddRange(Enumerable.Range(0, kind.EndsWith("close") ? MatchCloses : MatchKills).Select(_ => (kind, moments.NextDouble() * MatchSeconds)));
        foreach (var kind in (string[])["school-stopped", "school-frozen", "school-stopped-close", "school-frozen-close"])
            trials.AddRange(Enumerable.Range(0, kind.EndsWith("close") ? MatchCloses : MatchKills).Select(_ => (kind, moments.NextDouble() * SchoolSeconds)));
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
        yield return Figure($"Kills at random moments in the {GameSeconds} s after \"10/10\" with the server stopped before the last sum",
            kept.GetValueOrDefault("offline"), OfflineKills);
        yield return Figure($"\"Close anyway\" at random moments in the {GameSeconds} s after \"10/10\" with the server stopped",
            kept.GetValueOrDefault("offline-close"), OfflineCloses);
        yield return Figure($"Kills at random moments {ExamFirst} to {ExamLast} s into an examination's \"Finished\"",
            kept.GetValueOrDefault("exam"), ExamKills);
        foreach (var server in (string[])["stopped", "frozen"])
        {
            yield return Figure($"Kills at random moments in the {MatchSeconds} s after an official game's last round, the server {server} in it",
                kept.GetValueOrDefault($"match-{server}"), MatchKills);
            yield return Figure($"\"Close anyway\" at random moments in the {MatchSeconds} s after an official game's last round, the server {server}",
                kept.GetValueOrDefault($"match-{server}-close"), MatchCloses);
        }
        foreach (var server in (string[])["stopped", "frozen"])
        {
            yield return Figure($"Kills at random moments in the {SchoolSeconds} s after a school match's last paper, the server {server} before it",
                kept.GetValueOrDefault($"school-{server}"), MatchKills);
            yield return Figure($"\"Close anyway\" at random moments in the {SchoolSeconds} s after a school match's last paper, the server {server}",
                kept.GetValueOrDefault($"school-{server}-close"), MatchCloses);
        }
    }

    static Figure Figure(string what, int kept, int of, string more = "") =>
        new(what, $"{kept} of {of} kept{more}", "all kept", kept == of);

    /// <summary>Plays, ends the device at a moment, logs in again on it, and then asks another device what the server holds.</summary>
    static bool Try(string kind, double after, ConcurrentBag<double> closing)
    {
        using var school = new School();
        if (kind == "exam")
            return TryExam(school, after);
        if (kind.StartsWith("match", StringComparison.Ordinal))
            return TryMatch(school, kind.Contains("frozen"), kind.EndsWith("close"), after);
        if (kind.StartsWith("school", StringComparison.Ordinal))
            return TrySchoolMatch(school, kind.Contains("frozen"), kind.EndsWith("close"), after);
        var device = school.Pilot("tablet").Login("pupil");
        var coins = 5000 - 200;
        var offline = kind.StartsWith("offline", StringComparison.Ordinal);
        if (kind == "purchase")
        {
            device.Tap("Shop", "#Strawberry more", "Buy");
        }
        else
        {
            device.OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(9);
            if (offline)
                school.StopServer();
            device.AnswerSums(1);
            coins = 5000 + int.Parse(device.Until("10/10").TextOf("#coin_t")) + LevelUpReward;
        }
        device.Wait(after);
        if (kind == "offline-close")
            device.Do("close").Tap("Close anyway");
        if (kind == "close")
        {
            device.Do("close");
            var waited = 0.0;
            for (; !device.HasQuit && waited < 10; waited += 0.1)
                device.Wait(0.1);
            closing.Add(waited);
        }
        device.Kill();
        if (offline)
            school.StartServer();

        school.Pilot("tablet").Login("pupil").Wait(2).Kill();
        var server = school.Pilot().Login("pupil");
        var level = kind == "purchase" ? 36 : LevelAfterTheGame;
        return server.Peek("studentData.playerData[7]") == $"{level}" && server.Peek("studentData.Coins") == $"{coins}";
    }

    /// <summary>Submits a whole examination, kills the device in the pause before its card, and looks for its coins and its report.</summary>
    static bool TryExam(School school, double after)
    {
        var device = school.Pilot("tablet").Login("ace").Tap("Tests").UntilScene(Velquorin.Game.SceneIndex.Examination).StartExam("image", "12th Grade");
        var coins = int.Parse(device.Peek("studentData.Coins")) + 5;
        device.AnswerQuestions().SubmitPaper().Until("Finished").Wait(after).Kill();

        school.Pilot("tablet").Login("ace").Wait(2).Kill();
        var server = school.Pilot().Login("ace");
        return server.Peek("studentData.Coins") == $"{coins}" && server.Peek("studentData.TestHistory[0]").Contains("_12th Grade_");
    }

    /// <summary>
    /// Plays the official game with one right answer, stops or freezes the server in its last round, ends the device at a moment after
    /// that round, and then asks another device whether the published ranking holds the game once.
    /// </summary>
    static bool TryMatch(School school, bool frozen, bool close, double after)
    {
        var device = school.Pilot("tablet", now: MatchDay).Login("pupil").OpenOfficialMatch().Tap("Start", "I am ready").Until("Digit:");
        device.Type(device.SumOfAllRows()).Key("Enter").Until("Get:555Points");
        device.UntilTheLastRound();
        SetServer(school, up: false, frozen);
        device.Wait(100);
        for (var waited = 0; device.Peek("heartGameCon.AllRoundsPlayed") != "True" && waited < 300; waited++)
            device.Wait(0.1);
        device.Wait(after);
        if (close)
            device.Do("close").Until("It is kept on this device").Tap("Close anyway");
        device.Kill();
        SetServer(school, up: true, frozen);

        school.Pilot("tablet", now: MatchDay).Login("pupil").Wait(2).Kill();
        school.Admin("flash-match", "--ranking", "on");
        var server = school.Pilot(now: MatchDay).Login("pupil").OpenOfficialMatch().Tap("Final ranking").Until("Page:1 / 1");
        return server.Texts().Count(seen => seen.Text == "Leo Martin") == 1 && server.Shows("555");
    }

    /// <summary>
    /// Sits the school match with one answer on each sheet, stops or freezes the server before the last paper is handed in, ends the
    /// device at a moment after the hand-in, and then asks whether the next login has its history line, and another device whether the
    /// pupils' ranking holds the sitting once.
    /// </summary>
    static bool TrySchoolMatch(School school, bool frozen, bool close, double after)
    {
        var device = school.Pilot("tablet").Login("ace").OpenCompetition(CompetitionSteps.SchoolMatch).UntilTheLastPaper(answersOnEachSheet: 1);
        var name = device.Peek("studentData.playerData[0]");
        SetServer(school, up: false, frozen);
        device.SubmitPaper().Wait(after);
        if (close)
            device.Do("close").Until("It is kept on this device").Tap("Close anyway");
        device.Kill();
        SetServer(school, up: true, frozen);

        var again = school.Pilot("tablet").Login("ace").Wait(2);
        var historyKept = again.Peek("studentData.gamePlayHistory[0]").Contains("_Inter-school_");
        again.Kill();
        var server = school.Pilot().Login("ace").OpenCompetition(CompetitionSteps.SchoolMatch).LoadRanking("Pupils' ranking");
        return historyKept && server.Texts().Count(seen => seen.Text == name) == 1
            && server.LoadRanking("#Back", "My results").TextOf("#DataP1.scoreAll") == "40";
    }

    static void SetServer(School school, bool up, bool frozen)
    {
        if (frozen)
            school.FreezeServer(!up);
        else if (up)
            school.StartServer();
        else
            school.StopServer();
    }
}
