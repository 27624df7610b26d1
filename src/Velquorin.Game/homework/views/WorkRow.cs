namespace Velquorin.Game;

/// <summary>The rows of homework: a line that shows a stored work, and a form in which one is put together.</summary>
static class WorkRow
{
    const float NumberWidth = 60;
    const float ModuleWidth = 216;
    const float ItemWidth = 620;
    const float CountWidth = 144;
    const float Gap = 8;
    const float FormLettering = 18;

    public static readonly TableColumn[] Columns =
        [new("No.", 56), new("Module", 168), new("Exercise", 302), new("Set", 108), new("Finished", 112), new("", 202, Align.End)];

    public static readonly TableColumn[] SettingColumns =
        [new("No.", NumberWidth + Gap), new("Module", ModuleWidth + Gap), new("Exercise", ItemWidth + Gap), new("Rounds", CountWidth)];

    /// <summary>By module index.</summary>
    static readonly string[] ModuleArt =
    [
        "shell/art/fingering", "shell/art/five", "shell/art/ten-plus", "shell/art/ten-minus", "shell/art/multiply", "shell/art/divide",
        "shell/art/image", "shell/art/runner", "look/art/entry-tests", "look/art/entry-tests", "look/art/entry-rankings",
        "look/art/entry-competitions", "shell/art/extra",
    ];

    static readonly ButtonStyle Outlined = Theme.Quiet with { Face = Colors.White, Ink = Theme.Jade.Color, Border = Theme.Line };
    static readonly ButtonStyle Filled = Theme.Jade.Solid with { Radius = Outlined.Radius, LipHeight = 3 };

    /// <summary>A row of the works list, which is a form until its work has been saved.</summary>
    public static worksmes ForList(Table table)
    {
        var row = new worksmes { Mod1T = Kit.Text("", Theme.CaptionSize).Left().Sized(112, 44).Set(title => title.LineSpacing = 1.2f) };
        row.entryLine = table.NewRow(
            row.NumT = Small(),
            Kit.Row(6, new Picture(null).Sized(40, 40).EachTick(picture => picture.Art = ArtOf(row.Mod1T.Text)), row.Mod1T),
            row.Mod2T = Small().WithoutLeadingGap(),
            row.SetTimeT = Small(),
            Finish(row),
            Kit.Row(6,
                row.okButton = Action("", row.WorksFinshi, Icons.Tick, 0).EachTick(button => Dress(button, row.StartsWork)),
                row.deleteButton = Action("", row.WorksDelet, Icons.Bin, 48).Named("Delete")));
        var number = Kit.Strong().EachTick(label => label.Text = row.NumT.Text);
        Kit.Column(0, row.entryLine, Form(row, number, row.ChangeMod1Dr, row.ChangeMod2Dr).Sized(table.RowWidth, 0)).RunBy(row);
        return row;
    }

    /// <summary>A row of the set-works panel.</summary>
    public static worksmes ForSetting()
    {
        var row = new worksmes { NumT = Kit.Strong() };
        row.DrCount = Choice(CountWidth, row.ChangeCountDrop);
        Form(row, row.NumT, row.ChangeMod1DrPro, row.ChangeMod2DrPro, row.DrCount).RunBy(row);
        return row;
    }

    /// <summary>The text of a table's cell.</summary>
    public static Label Small() => Kit.Text("", Theme.CaptionSize).Regular().Set(label => label.LineSpacing = 1.2f);

    /// <summary>A button that fits into a table's row.</summary>
    public static Button Action(string text, Action clicked, Symbol? icon, float width) =>
        Kit.Button(Outlined, text, clicked, icon).Lettered(Theme.CaptionSize).Sized(width, 42);

    /// <summary>Many items of the presets begin with a line break. They keep it, but it takes no room.</summary>
    public static Label WithoutLeadingGap(this Label label)
    {
        var spacing = label.LineSpacing;
        return label.EachTick(_ => (label.LineSpacing, label.Wraps) = label.Text.StartsWith('\n') ? (0, false) : (spacing, true));
    }

    static void Dress(Button button, bool startsWork) => (button.Style, button.Width) = startsWork ? (Filled, 182) : (Outlined, 134);

    static Art ArtOf(string module) =>
        Arts.Get(ModuleArt.ElementAtOrDefault(Array.IndexOf(workscon.WorksAllDatas, module)) ?? "look/art/entry-homework");

    /// <summary>The finish date, or a tag while there is none.</summary>
    static Node Finish(worksmes row)
    {
        var tag = Kit.Chip(Theme.Gold, "To do", Icons.Clock);
        row.FinTimeT = Small().Inked(Theme.Jade.Color).Left().Sized(92, 42);
        return Kit.Group(row.FinTimeT, tag).Sized(92, 42).EachTick(_ => tag.Active = row.okButton.Active);
    }

    static Stack Form(worksmes row, Label number, Action<int> moduleChosen, Action<int> itemChosen, Dropdown? count = null)
    {
        row.Mod1Dr = Choice(ModuleWidth, moduleChosen);
        row.Mod2Dr = Choice(ItemWidth, itemChosen).Set(items => items.Opened = row.OpenDorp2);
        row.Mod2Dr.Caption.WithoutLeadingGap();
        row.DrRanks =
        [
            Choice(352, row.RankChange0), Choice(260, row.RankChange1),
            Choice(172, row.RankChange2), Choice(172, row.RankChange3), Choice(172, row.RankChange4),
            Choice(352, row.RankChange5), Choice(352, row.RankChange6), Choice(260, row.RankChange7),
        ];

        // The kind and the operation of "Ranks" take the item's place, and the other options a second line.
        var secondLine = Kit.Row(Gap, row.DrRanks[RankOption.Digits..].Prepend(new Node().Sized(NumberWidth + Gap + ModuleWidth, 0)));
        var form = Kit.Column(Gap,
            new Node(),
            Kit.Row(Gap, [number.Sized(NumberWidth, 32), row.Mod1Dr, row.Mod2Dr, .. row.DrRanks[..RankOption.Digits], count]),
            secondLine).Left();
        row.formLine = form.EachTick(_ => secondLine.Active = !row.Mod2Dr.Active);
        return form;
    }

    static Dropdown Choice(float width, Action<int> chosen) =>
        Kit.Dropdown(width, chosen).Set(dropdown => dropdown.Caption.FontSize = FormLettering);
}
