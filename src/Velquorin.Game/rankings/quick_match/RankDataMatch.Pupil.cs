namespace Velquorin.Game;

// A pupil's side: fetching the teacher's type, and reporting progress.
sealed partial class RankDataMatch
{
    const string NoMatchYet = "Your teacher has not set a match yet. Please wait, then try again.";

    /// <summary>The newest report, sent or not.</summary>
    (int finshcount, long nowscore, bool endGame) report;

    bool UpDataIng;

    /// <summary>Fetches the published type and hands it to the flash screen.</summary>
    public void GetQueType() => StartRoutine(GetMatchDateFormSer());

    /// <summary>Reports the questions finished and the score. The results open when the server has the last report.</summary>
    public void UpdataScore(int _finsh, long _score, bool _end)
    {
        report = (_finsh, _score, _end);
        if (!UpDataIng)
            StartRoutine(upMatchScoretoSer());
    }

    Routine GetMatchDateFormSer() => BehindPopUp(
        netCon.QuickMatchgetType(),
        () => screen.SetMatchData(netCon.QuickMatchQuetype!),
        () => netCon.QuickMatchUnpublished ? NoMatchYet : Notices.NetworkError);

    /// <summary>Sends until the server has the newest report, however often that fails or is overtaken.</summary>
    Routine upMatchScoretoSer()
    {
        UpDataIng = true;
        while (UpDataIng)
        {
            var sent = report;
            var upload = netCon.QuickMatchUpdatadata(sent.finshcount, sent.nowscore);
            yield return Wait.For(upload);
            if (upload.Succeeded)
                UpDataIng = report != sent;
            else
                yield return Wait.Seconds(RetryDelay);
        }
        if (report.endGame)
            screen.loadGameOverPanel();
    }
}
