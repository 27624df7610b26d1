namespace Velquorin.Game;

// The menu's dealings with the login: the token check when it opens, and the logout.
sealed partial class mainUI_con
{
    const float FarewellSeconds = 1;

    public Node waitPanel = null!;
    public Label hitnText = null!;
    public Button lognErrorReturnButton = null!;

    /// <summary>A logout has failed, so the wait panel's button stays in the menu.</summary>
    bool logout;

    public void loginout()
    {
        if (!waitPanel.Active)
            StartRoutine(LogOut());
    }

    public void closeReturnButton()
    {
        if (logout)
            waitPanel.Active = false;
        else
            lateout();
    }

    public void lateout()
    {
        ForgetPanels();
        loading.loadingTarScene(SceneIndex.Login);
    }

    Routine CheckTokenAndCaps()
    {
        yield return Wait.For(netCon.checkToken());
        if (netCon.returnMessage() == Outcome.TokenStale)
        {
            logout = false;
            ShowWait(Notices.LoggedInElsewhere, "Menu");
        }
        else
        {
            var pupil = !gamedate.getFreeMode();
            if (pupil)
                yield return Wait.For(netCon.WSgetStuMaxLevel());

            // A game that the device kept before its reward could be booked goes in now that the caps are known.
            var booked = (!pupil || netCon.returnMessage() != Outcome.NetworkError) && UnsentRecord.BookReward();
            if (booked)
                studentData.saveDataInLocal();
            if (pupil || booked)
                Node.Get<mainUICon>()!.loadStandData();

            // The competition results that the device kept go now, the login's own calls being over.
            yield return Wait.For(UnsentMatchResult.Send());
            yield return Wait.For(UnsentPaperScores.SendAll());
            yield return Wait.For(UnsentPracticeGames.Send());
        }
    }

    Routine LogOut()
    {
        ShowWait(Notices.Connecting, button: null);
        yield return Wait.For(netCon.logOut());
        if (netCon.returnMessage() == Outcome.LoggedOut)
        {
            ShowWait("Logout successful", button: null);
            CallAfter(FarewellSeconds, lateout);
        }
        else
        {
            logout = true;
            ShowWait("Logout unsuccessful", "Return");
        }
    }

    void ShowWait(string message, string? button)
    {
        hitnText.Text = message;
        lognErrorReturnButton.Text = button ?? "";
        lognErrorReturnButton.Active = button is not null;
        waitPanel.Active = true;
    }
}
