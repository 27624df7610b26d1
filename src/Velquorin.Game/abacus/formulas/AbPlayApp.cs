/*
 * Fills a category list and a question list, and hands the picked formula to the demonstration
 * screen. On start either the current lesson or the full set of tables decides the categories;
 * both ways end in SetQueOnDrop, which loads the records into NowData and resets quesIndex.
 * StartZhuPlay reads those two fields, so the lists must be filled before it is called. TeachIndex
 * and QueTypeIndex together select the records and have to be set before each reload.
 */
namespace Velquorin.Game;

/// <summary>Whether the picker offers every addition and subtraction table, or the tables of the current lesson.</summary>
enum abType
{
    all,
    single,
}

/// <summary>The panel from which a pupil picks a stored formula for the abacus to play. Its lists are built when it first shows.</summary>
sealed class AbPlayApp(IDemonstrationScreen screen) : Component
{
    const float LateSetDelay = 0.1f;

    /// <summary>
    /// Split at "_": the first part is the title and the rest name the categories, in the order of
    /// the family's entries in Tables. A name without "_" has no category list.
    /// </summary>
    static readonly string[] TypeNames =
        ["Basic Fingering", "Complement of 5_5plus_5minus", "10plus_10plus_10plus & 5minus", "10minus_10minus_10minus & 5plus"];

    /// <summary>Per table, the rows at which the bands change colour.</summary>
    static readonly string[] quetypeColors =
        ["4_18", "4_7_9", "4_7_9", "8_14_18_20_21_25_28_30", "4_7_9", "8_14_18_20_21_25_28_30", "4_7_9"];

    static readonly Color TarColor1 = Colors.Rgb(0xFFEB96);

    /// <summary>
    /// Each field's name is also the key its table is looked up by, so renaming a field changes the
    /// lookup. These fields must stay above Tables, since static initialisers run in textual order
    /// and Tables would otherwise hold nulls.
    /// </summary>
    static readonly string[] BaseQues = Formula.Table(nameof(BaseQues));
    static readonly string[] FivePlusQues = Formula.Table(nameof(FivePlusQues));
    static readonly string[] FiveMineQues = Formula.Table(nameof(FiveMineQues));
    static readonly string[] TenPlusQus = Formula.Table(nameof(TenPlusQus));
    static readonly string[] TenPlusQusEX = Formula.Table(nameof(TenPlusQusEX));
    static readonly string[] TenMineQus = Formula.Table(nameof(TenMineQus));
    static readonly string[] TenMineQusEX = Formula.Table(nameof(TenMineQusEX));

    /// <summary>The tables in the order of the full category list, each with its family and its category within that.</summary>
    static readonly (int Family, int Category, string[] Records)[] Tables =
    [
        (0, 0, BaseQues),
        (1, 0, FivePlusQues),
        (1, 1, FiveMineQues),
        (2, 0, TenPlusQus),
        (2, 1, TenPlusQusEX),
        (3, 0, TenMineQus),
        (3, 1, TenMineQusEX),
    ];

    public abType typeSelects = abType.single;
    public Dropdown QueTypeDrop = null!;
    public Dropdown QuesDrop = null!;
    public Label Title = null!;

    /// <summary>The family of tables: 0 to 3 as in <see cref="TypeNames"/>, or the multiplication or division lesson.</summary>
    int TeachIndex;

    /// <summary>
    /// Counts from 0 within the family, while the multiplication and division exercises count their
    /// levels from 1.
    /// </summary>
    int QueTypeIndex;
    int quesIndex;
    /// <summary>
    /// An index into Tables that also picks the row of quetypeColors, so both arrays must keep the
    /// same order.
    /// </summary>
    int DropDownColorIndex;
    string[] NowData = [];

    int FormulaType => Formula.TypeOfLesson(TeachIndex);

    public void setTeachIndex()
    {
        var lesson = gamedate.getTeachIndex();
        QueTypeIndex = 0;
        if (lesson is Lesson.Multiplication or Lesson.Division)
        {
            TeachIndex = lesson;
            Title.Text = lesson == Lesson.Multiplication ? "Multiplication" : "Division";
            var levels = lesson == Lesson.Multiplication ? Exercisedatabase_110.GetlevelName() : Exercisedatabase_111.GetlevelName();
            // Leaves off the first name, which GetQueData makes up for by adding 1: list row 0
            // shows levels[1] and loads level 1.
            ListCategories(levels[1..]);
            SetQueOnDrop();
            return;
        }

        // Families lie one below the lesson number, so 3 gives family 2, and Math.Max keeps 0 at
        // family 0. Lesson.Additional leaves the family as it was.
        if (lesson != Lesson.Additional)
            TeachIndex = Math.Max(lesson - 1, 0);
        var names = TypeNames[TeachIndex].Split('_');
        Title.Text = names[0];
        if (names.Length > 1)
            ListCategories(names[1..]);
        else
            QueTypeDrop.Active = false;
        SetQueOnDrop();
        CallAfter(LateSetDelay, LateSet);
    }

    public void SetAllDrop()
    {
        // Flattens the families into seven names in the order of Tables, which lets changeQueType
        // use the list row as an index there.
        ListCategories(TypeNames.Select(family => family.Split('_')).SelectMany(names => names.Length > 1 ? names[1..] : names));
        changeQueType(0);
    }

    public void changeQueType(int _type)
    {
        // The row means a category of the current family in single mode, but a position in Tables
        // in the other; a row outside Tables keeps the present table.
        if (typeSelects == abType.single)
        {
            QueTypeIndex = _type;
        }
        else
        {
            if (_type >= 0 && _type < Tables.Length)
                (TeachIndex, QueTypeIndex, _) = Tables[_type];
            gamedate.setTeachIndex(Lesson.BasicFingering);
        }
        SetQueOnDrop();
    }

    public void changequesindex(int _index) => quesIndex = _index;

    public void SetQueOnDrop()
    {
        NowData = GetQueData();
        QuesDrop.SetOptions(NowData.Select((record, row) => $"{row + 1}.   {RowText(QuestionRecord.Parse(record))}"));
        quesIndex = 0;
        QuesDrop.SetValueSilently(0);
        // Has to follow SetOptions, because the tinting rebuilds the options already in the list.
        SetDropItemColor();
    }

    /// <summary>The records of the current category.</summary>
    public string[] GetQueData()
    {
        if (TeachIndex == Lesson.Multiplication)
            return Exercisedatabase_110.GetFiveQues(QueTypeIndex + 1);
        if (TeachIndex == Lesson.Division)
            return Exercisedatabase_111.GetFiveQues(QueTypeIndex + 1);
        // The family and category must form a pair found in Tables; for any other pair FindIndex
        // gives -1 and the next line throws.
        DropDownColorIndex = Array.FindIndex(Tables, table => table.Family == TeachIndex && table.Category == QueTypeIndex);
        return Tables[DropDownColorIndex].Records;
    }

    /// <summary>Tints the rows of the question list in bands that group the formulas.</summary>
    public void SetDropItemColor()
    {
        var boundaries = QuestionRecord.Parse(quetypeColors[DropDownColorIndex]);
        // A row is tinted when an odd number of boundaries lie at or before it. With "4_18", rows
        // 0 to 3 are white, 4 to 17 tinted and those from 18 white again; rows count from 0, so
        // the tinted ones are labelled 5 to 18.
        QuesDrop.SetOptions(QuesDrop.Options.Select((option, row) =>
            option with { Fill = boundaries.Count(boundary => boundary <= row) % 2 == 1 ? TarColor1 : Colors.White }));
    }

    /// <summary>Plays the chosen formula and hides the panel.</summary>
    public void StartZhuPlay()
    {
        // Wraps to the first formula after NextAppealQue has stepped past the last; NowData needs
        // at least one record.
        if (quesIndex >= NowData.Length)
            quesIndex = 0;
        QuesDrop.SetValueSilently(quesIndex);
        var formula = QuestionRecord.Parse(NowData[quesIndex]);
        // A divisor above 9 is refused and the panel stays open, with quesIndex still on that row.
        if (FormulaType == Track.Div && formula[1] > 9)
        {
            screen.RefuseLongDivisor();
            return;
        }
        screen.PlayPicked(formula, FormulaType);
        Node.Active = false;
    }

    public void NextAppealQue()
    {
        // Moves on before playing, so after a refused divisor the next call tries the row after
        // it.
        quesIndex++;
        StartZhuPlay();
    }

    protected override void OnStart()
    {
        if (typeSelects == abType.all)
            SetAllDrop();
        else
            setTeachIndex();
    }

    /// <summary>
    /// Runs shortly after setTeachIndex, and only for addition and subtraction lessons, as the
    /// other branch returns before scheduling it.
    /// </summary>
    void LateSet()
    {
        QueTypeDrop.Value = 0;
        QuesDrop.Value = quesIndex;
    }

    void ListCategories(IEnumerable<string> names)
    {
        // Only fills the list; each caller loads the matching questions itself straight
        // afterwards.
        QueTypeDrop.SetOptions(names);
        QueTypeDrop.SetValueSilently(0);
    }

    string RowText(int[] formula) => FormulaType switch
    {
        Track.Mul => $"{formula[0]} x {formula[1]}",
        Track.Div => $"{formula[0]} ÷ {formula[1]}",
        _ => Formula.Signed(formula),
    };
}
