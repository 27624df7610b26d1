namespace Velquorin.Game;

// The questions put before submitting and before leaving, and the review of the papers.
sealed partial class idenCon
{
    /// <summary>The message box, with its confirming and its declining button.</summary>
    public HintPanel testEndHint = null!;
    public Button[] testHintButton = [];

    /// <summary>Asks before a running examination is given up.</summary>
    public HintPanel leaveHint = null!;

    /// <summary>Leads from the chooser back to the results.</summary>
    public Node chosebackButton = null!;

    /// <summary>The submit button of the sheets. The clock runs on while the box is open.</summary>
    public void OpenTestEndHint()
    {
        if (!testing || Changing)
            return;
        testHintButton[0].Position = SubmitView.YesPosition;
        testHintButton[1].Active = true;
        testEndHint.OpenHintText(checkSurplusAns(), "Yes");
    }

    /// <summary>The pupil keeps working.</summary>
    public void returnTest() => testEndHint.Node.Active = false;

    /// <summary>The back button of the sheets and of the chooser.</summary>
    public void GoBack()
    {
        if (!testEndstaus)
            leaveHint.OpenHintText("Leave now?\nYour answers will be lost.", true);
        else if (choseHint.Active)
            backMain();
        else
            BackChose();
    }

    public void Stay() => leaveHint.Node.Active = false;

    /// <summary>The review button of the result panel.</summary>
    public void openCheckPanel()
    {
        testEndstaus = true;
        testEndPanel.Active = false;
        choseHint.Active = chosebackButton.Active = true;
        choseText.Text = "Please select paper to review";
        foreach (var sheet in testtypePanel)
            sheet.timeSet.Active = false;
        foreach (var (index, button) in choseButton.Index())
            button.Active = haveMulDiv || index == 0;
    }

    /// <summary>From the chooser back to the results.</summary>
    public void backMain()
    {
        choseHint.Active = false;
        testEndPanel.Active = true;
    }

    /// <summary>From a reviewed paper back to the chooser.</summary>
    public void BackChose()
    {
        ShownSheet.Node.Active = false;
        choseHint.Active = true;
    }

    /// <summary>Shows a section's paper with its keys.</summary>
    public void changtestType_end(int _type)
    {
        ShowSheet(_type);
        if (_type >= ExamSection.Multiplication)
            ProductSheet.openRightAns(_type, true);
        else
            ShownSheet.openRightAns();
    }

    /// <summary>The text of the submit box, which counts the unanswered questions.</summary>
    public string checkSurplusAns()
    {
        var unanswered = testZhutype switch
        {
            ExamKind.Image => UnansweredBySection(),
            ExamKind.Abacus when testtype < ExamSection.Multiplication && teseMode == GradingExam => UnansweredSums(),
            ExamKind.Abacus when ShownSheet.getNoAnsCount() is > 0 and var count => $"There are {count} questions unanswered",
            _ => "",
        };
        return unanswered + "\nsubmit or not?";
    }

    string UnansweredSums() => (RowSheet.getNoAnsCount(), TableSheet.getNoAnsCount()) switch
    {
        (0, 0) => "",
        (0, var totals) => HasAccountTable ? $"There are {totals} column & row questions unanswered" : "",
        (var columns, 0) => $"There are {columns} column questions unanswered",
        var (columns, totals) =>
            $"There are {columns} column questions," + (HasAccountTable ? $"{totals} column & row questions unanswered," : ""),
    };

    string UnansweredBySection()
    {
        var sections = Mention(ExamSection.Rows, RowSheet.getNoAnsCount())
            + Mention(ExamSection.Multiplication, ProductSheet.getNoAnsCount_heart(ExamSection.Multiplication))
            + Mention(ExamSection.Division, ProductSheet.getNoAnsCount_heart(ExamSection.Division));
        return sections == "" ? "" : sections + "unanswered.";

        static string Mention(int section, int count) => count > 0 ? $"{testQueDate.zhuTestype[section]} {count} questions," : "";
    }
}
