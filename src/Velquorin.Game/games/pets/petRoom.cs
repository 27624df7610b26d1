namespace Velquorin.Game;

/// <summary>The pet room: the current warrior's figures, its evolution and the way to the warrior panel.</summary>
sealed partial class petRoom : Component
{
    /// <summary>True while a new player must choose a first warrior.</summary>
    public static bool StartGame { get; set; }

    public petCon warrior = null!;
    public changePet OpenChangePet = null!;

    /// <summary>The room's ordinary interface.</summary>
    public Node canves = null!;

    public Node evo = null!;
    public Node evoBackbutton = null!;
    public Label evoText = null!;
    public Label petname_text = null!;
    public Label petlv_text = null!;
    public Label petlife_text = null!;
    public Label petAttack_text = null!;
    public Label petdifind_Text = null!;
    public Bar expBar = null!;

    /// <summary>The experience gathered and the experience needed.</summary>
    public readonly Label[] petExp = new Label[2];

    /// <summary>Raised when the warrior's new stage has appeared.</summary>
    public event Action? Evolved;

    static string WarriorName => studentData.getPetName(studentData.GetPetTpye());

    public void upPetDate()
    {
        petname_text.Text = WarriorName;
        petlv_text.Text = studentData.getPetLv().ToString();
        petlife_text.Text = studentData.getPetlife().ToString();
        petAttack_text.Text = studentData.getPetattack().ToString();
        petdifind_Text.Text = studentData.getPetdifenf().ToString();
        petExp[0].Text = keyPadInput.SetDotInValue(studentData.getPetnowExp());
        petExp[1].Text = keyPadInput.SetDotInValue(studentData.getPetMaxExp());
        expBar.Fill = (float)studentData.getPetnowExp() / studentData.getPetMaxExp();
    }

    public void OpenStartSelect()
    {
        OpenChangePet.Node.Active = true;
        OpenChangePet.SetStartGameOP();
    }

    public void OpPetPanel() => OpenChangePet.Node.Active = true;

    public void backHome() => loading.loadingTarScene(gamedate.getmainSenceIndex());

    /// <summary>Leaves the evolution view, whose art is then done with: the memory that it held is given back after the next frame.</summary>
    public void backNorStatus()
    {
        Scenes.Finish();
        evo.Active = false;
        canves.Active = true;
        UIGuide.ShowButton(true);
    }

    protected override void OnStart()
    {
        Music.Play(Tunes.Cosy);
        // The first warrior stands in for a stored number that names no pet, and must show its own figures.
        studentData.SetStudentData(RecordSlot.CurrentPet, $"{studentData.GetPetTpye()}");
        OpenChangePet.LoadAllPet();
        if (StartGame)
            OpenStartSelect();
        else
            upPetDate();
    }

    void lateSetEvo() => StartRoutine(expUping());

    Routine expUping()
    {
        canves.Active = false;
        evoBackbutton.Active = false;
        evo.Active = true;
        UIGuide.ShowButton(false);
        evoText.Text = $"{WarriorName}'s status is abnormal. It's going to…";
        yield return Wait.For(warrior.PetEvelo());
        evoText.Text = $"Congratulations! {WarriorName}has evolved";
        evoBackbutton.Active = true;
        Evolved?.Invoke();
    }
}
