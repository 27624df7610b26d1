/*
 * Builds the panel of one pupil, the list of works and the pop-up for a teacher's account. The
 * works list is laid over the pupil's panel, so list.BlackPanel decides which sheet is seen: while
 * it is inactive, the play history behind it shows. The same works list serves as the account's
 * own list; list.Managed tells the two uses apart. Changes to the own list end in
 * list.SetNewWorksOnNet, with true from the pop-up and false from Cancel.
 */
namespace Velquorin.Game;

// A pupil's panel and the works list, with the pop-up that asks for a teacher.
sealed partial class HomeworkView
{
    Node PupilPanel()
    {
        manager.SetWorkStuNameText = Kit.Heading().Sized(SideRoom, 56).At(0, 180).RunBy(new JianFanSwitch());
        // The action of Back is chosen once, while the panel is built, whereas PupilTip asks for
        // the free mode each time it is evaluated. "Play history" only closes the works list, as
        // its sheet already lies behind.
        return Kit.Group(
            Cover(),
            Side(
                Avatar(manager.SetWorkStuNameText, 76).At(0, 250),
                manager.SetWorkStuNameText,
                Kit.Column(4,
                    PageLink("Current works", manager.OpenNowWorkPanel, () => ShowsWorks(worksconpro.Step.CurrentWorks)),
                    PageLink("Past works", manager.OpenHisWorkPanel, () => ShowsWorks(worksconpro.Step.PastWorks)),
                    PageLink("Play history", list.CloseWorkPanel, () => !list.BlackPanel.Active)).At(0, 56),
                Tip(PupilTip),
                SideBack("Back", gamedate.getFreeMode() ? manager.BackStuPanel : manager.ClosePanel)),
            Sheet(
                SheetTitle("Play history"),
                HistoryView.Build(out manager.Workhiscon, HisType.teahis, TableWidth, TableHeight).At(0, TableY)));
    }

    static Button PageLink(string text, Action open, Func<bool> isShown) =>
        Kit.ListRow(SideRoom, text, open).EachTick(link => link.Selected = isShown());

    /// <summary>
    /// The step alone is not enough: if it still named a kind of works while the play history
    /// shows, two links would be selected at once.
    /// </summary>
    bool ShowsWorks(worksconpro.Step step) => list.BlackPanel.Active && manager.SetWorkStep == step;

    string PupilTip() =>
        !list.BlackPanel.Active ? "The last 16 games, newest first."
        : manager.SetWorkStep == worksconpro.Step.PastWorks ? "These works have been ticked off."
        : gamedate.getFreeMode() ? "Press “Unfinished” to mark a work as finished."
        : "Play your works. Your teacher ticks them off!";

    Node WorksList()
    {
        // The table gets no text for when it is empty, because that depends on the use of the
        // list; WorksTexts supplies it together with the title on each tick.
        var table = SheetTable("", WorkRow.Columns).KeptCompany();
        var title = SheetTitle();
        list.MovCon = table.Rows;
        list.SetPar = RowsIn(table.Rows, workscon.RowScale);
        list.worksmesObj = () => WorkRow.ForList(table);
        var addAnother = Kit.Secondary("Add another", list.AddNewWorksSub, Icons.Plus)
            .EachTick(add => add.Interactable = list.activeNewWork < workscon.MostFormRows);
        // The button sits in the same column as the rows, which is scaled by 1 / RowScale, so it
        // is scaled by RowScale to come out at its plain size. This needs SetPar, assigned above.
        list.newAddButton = list.SetPar.Add(Kit.Group(addAnother).Sized(table.RowWidth, 76).Scaled(workscon.RowScale).Hidden());
        // A managed list brings no side bar of its own, which leaves the pupil's side bar behind
        // it in view and usable. In the own list, Back and Cancel share one place: Cancel appears
        // whenever list has made backButton inactive.
        return Kit.Group(
            Kit.ShownWhile(() => !list.Managed, Side(
                Kit.Picture(Arts.Get("look/art/entry-homework"), 180).At(0, 190),
                Kit.Body("This list keeps the last 30 works of your account.").Inked(Theme.SoftInk).Sized(SideRoom - 12, 110).At(0, 30),
                Tip(() => gamedate.getFreeMode() ? "Add up to six works at a time." : "Ask your teacher to sign every change."),
                list.backButton = SideBack("Back", manager.BackFromOwnList),
                Kit.ShownWhile(() => !list.backButton.Active, SideBack("Cancel", () => list.SetNewWorksOnNet(false))))),
            Sheet(
                title.EachTick(_ => (title.Text, table.Empty.Text) = WorksTexts()),
                Kit.ShownWhile(() => !list.Managed, SheetActions(
                    list.addbutton = Kit.Primary("New works", list.AddNewWorks, Icons.Plus),
                    list.rebutton = Kit.Secondary("Remove last", list.CanelNewWorks, Icons.Minus).Hidden(),
                    list.okbutton = Kit.Primary("Save", list.OpenInputPanel, Icons.Tick).Hidden())),
                table));
    }

    (string Title, string WhenEmpty) WorksTexts() =>
        !list.Managed ? ("Own list", "The list is empty. Press “New works” to add some.")
        : manager.SetWorkStep == worksconpro.Step.PastWorks ? ("Past works", "No work has been finished yet.")
        : ("Current works", "There is no homework to do.");

    Node AccountPopUp()
    {
        var popUp = list.LoginPanel = new HintPanel();
        list.loginName = Kit.Field("Teacher's account", 440);
        list.LoginPwd = Kit.Password("Teacher's password", 440);
        list.loginName.Submitted = () => Input.Focus = list.LoginPwd;
        list.LoginPwd.Submitted = Confirm;
        // On showing, the focus goes to the first field that needs typing: the account if it is
        // empty, otherwise the password.
        return Kit.Scrim(popUp.MainHint = Kit.Card(600, 500,
            Kit.Picture(Arts.Get("shell/art/teacher"), 120).At(0, 170),
            Kit.Close(popUp.ClosePanel).At(252, 202),
            popUp.hintText = Kit.Heading().Sized(540, 40).At(0, 78),
            Kit.Column(16, list.loginName, list.LoginPwd).At(0, -30),
            popUp.BackButton = Kit.Primary("Confirm", Confirm, Icons.Tick).Sized(240, 60).At(0, -168))).Hidden().RunBy(popUp)
            .WhenShown(_ => Input.Focus = list.loginName.Text == "" ? list.loginName : list.LoginPwd);

        void Confirm() => list.SetNewWorksOnNet(true);
    }
}
