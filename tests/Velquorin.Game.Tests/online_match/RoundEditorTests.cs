/*
 * Checks the editor in which a teacher sets up the questions of a round, and the list of presets
 * kept on the server. The constructor opens a room as teacher, because the editor is reached
 * through the master. Rounds appear in two forms: the numbers of the chosen options, which presets
 * store, and the timings and questions made from them. OpenPresets and SaveAs set the server's
 * reply first and then let the loop run so that it can arrive.
 */
namespace Velquorin.Game.Tests;

public class RoundEditorTests : RoomTest
{
    /// <summary>
    /// Five rows of four option numbers, then one size for each row. The 25 in the first row picks
    /// the preset time.
    /// </summary>
    const string PresetTimeRound = "0&25_0_50_0#0_0_2_0#0_0_2_0#0_0_2_0#0_0_2_0&1x1#0_0#0_0#0_0#0_0";

    public RoundEditorTests()
    {
        OpenLobby(teacher: true);
        CreateRoom();
    }

    ParDorpSet Editor => Master.ParDropCon;

    matchSave Presets => Editor.matchSaveCon;

    ParDropcon FirstRow => Editor.Node.GetBelow<parModechild>()!.ParDropS[0];

    [Fact]
    public void StagesAreLoadedIntoTheirRounds()
    {
        Master.queconDatas[1].DropDownQue.Value = 4;

        Master.CaseOk();
        Master.OkQuedata();

        // The points follow the rows: 4, 6 and 8 two-digit rows at eight points each give 32, 48
        // and 64.
        var (first, final) = (Master.queconDatas[0], Master.queconDatas[1]);
        Assert.Equal("0.05_1.00_32_5#0.05_1.00_48_5#0.10_1.00_64_5#3.00_1_1500_5#3.00_1_1250_4", first.questanddata);
        Assert.Matches(@"^(\d\d+_){3}\d+#(\d\d+_){5}\d+#(\d\d+_){7}\d+#\d{3}x\d#\d{3}/\d+$", first.Matchques);
        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1, 2],
            matchquedata.ParseRound(final.questanddata, final.Matchques)!.Select(question => question.quetype));
        Editor.ChangeRound(false);
        Assert.Equal("5.Top 8, Total questions: 9", Editor.CaseNameText.Text);
    }

    [Fact]
    public void OnlyProductsAndQuotientsHaveAPresetTime()
    {
        Editor.SetSaveData("Mine&" + PresetTimeRound, "Mine");
        Assert.Equal(("Preset Time", PresetTimeRound), (FirstRow.DropqueAppTime.Caption.Text, Editor.GetNowQueDataIndex()));
        Assert.StartsWith("0_1_1500_3#", Editor.GetDropQueDatePro(0)[1]);

        // A sum offers 25 display times, numbers 0 to 24, so the chosen 25 no longer exists and
        // the choice falls to 15.00 s.
        FirstRow.Dropquetype.Value = matchquedata.Addition;

        Assert.Equal(("Display: 15.00s", 25), (FirstRow.DropqueAppTime.Caption.Text, FirstRow.DropqueAppTime.Options.Count));
        Assert.StartsWith("15.00_0.05_2_3#", Editor.GetDropQueDatePro(0)[1]);
    }

    /// <summary>
    /// An empty text, single rows where five are needed, and a size of 15x1. In the last case the
    /// counts agree, so counting alone would let it in.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Bad&6&0_0_2_0&0_0")]
    [InlineData("Bad&0&1_1_2_1&1_1")]
    [InlineData("Bad&0&1_1_2_1#1_1_2_1#1_1_2_1#1_1_2_1#1_1_2_1&1_1#1_1#1_1#1_1#15x1")]
    public void ADamagedPresetChangesNothing(string preset)
    {
        var before = Editor.GetNowQueDataIndex();

        Editor.SetSaveData(preset, "Bad");

        Assert.Equal((before, ""), (Editor.GetNowQueDataIndex(), Editor.CaseNameText.Text));
    }

    [Fact]
    public void GeneratedQuestionsHaveTheirSizeAndDivideExactly()
    {
        // The operands are random, so each size is drawn 50 times.
        foreach (var _ in Enumerable.Range(0, 50))
        {
            foreach (var (first, second) in ParDorpSet.MulWei)
                Assert.Equal([first, second], ParDorpSet.getquesetion_mul(first, second).Split('x').Select(factor => factor.Length));
            foreach (var (first, second) in ParDorpSet.DivWei)
            {
                var operands = ParDorpSet.getDivQue(first, second);
                Assert.Equal((second, 0), ($"{operands[1]}".Length, operands[0] % operands[1]));

                // The search for the smallest size does not close in, and may give up.
                if (first > 2)
                    Assert.Equal(first, $"{operands[0]}".Length);
            }
        }
        Assert.Equal([1, 8, 24, 67, 400, 1667, 4000, 8000],
            ParDorpSet.PlusWei.Select(digits => ParDorpSet.AnsGetScorePlus(digits, 15) / 15));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"result":"201"}""")]
    public void AFailedFetchOpensNoListAndAFailedSaveChangesNothing(string? failure)
    {
        OpenPresets(failure);
        Assert.Equal(("Network connection error", false), (Hint, Presets.backPanel.Active));

        OpenPresets("""{"result":"200","data":{"mactchquedata":"Old&0&a&b"}}""");
        // The slot and the editor's label may take the new name only after the server has accepted
        // it, so both keep their old text here.
        SaveAs("New", slot: 1, failure);

        Assert.Equal(("Network connection error", true), (Hint, Presets.HintPanel.Active));
        Assert.Equal(("Old", ""), (Presets.SaveObjList[0].NameText.Text, Editor.CaseNameText.Text));
    }

    [Fact]
    public void AShortListIsPaddedAndANameCannotHoldSeparators()
    {
        OpenPresets("""{"result":"200","data":{"mactchquedata":"Old&0&a&b"}}""");
        // In the stored text & separates the parts of a preset and $ the slots. Refused names send
        // nothing, so the single post is the fetch.
        foreach (var name in new[] { "", "a&b", "a$b" })
            SaveAs(name, slot: 3, FakeServer.Accepted);
        Assert.Single(server.Posts);

        SaveAs("New", slot: 3, FakeServer.Accepted);

        // One stored preset is padded to ten slots: nine $ signs divide them, and slot 2 stays
        // empty.
        Assert.Equal($"Old&0&a&b$$New&{Editor.GetNowQueDataIndex()}$$$$$$$", server.Posts[^1].Form["data"]);
        Assert.Equal(("New", "New"), (Presets.SaveObjList[2].NameText.Text, Editor.CaseNameText.Text));
    }

    void OpenPresets(string? reply)
    {
        server["getNetmactchquedata"] = reply;
        Presets.OpenGetNetData(true);
        Loop.Advance(0.1);
    }

    void SaveAs(string name, int slot, string? reply)
    {
        server["netmactchquedata"] = reply;
        // Slots count from 1 here. SaveCase picks the slot, and HintButton confirms it with the
        // name typed in between, so the order matters.
        Presets.SaveObjList[slot - 1].SaveCase();
        Presets.CaseNameInput.Text = name;
        Presets.HintButton(true);
        Loop.Advance(0.1);
    }
}
