namespace Velquorin.Game;

// The fifteen models, and which of them is on the stand.
sealed partial class changePet
{
    const int Stages = 3;

    // In the stand's units.
    const float SlideDistance = 8;
    const float SlideStep = 0.5f;

    const float PauseAfterSlide = 0.2f;

    /// <summary>Holds the models.</summary>
    public WarriorStand PetAtTran = null!;

    Puppet[][] pets = [];

    /// <summary>The warrior shown.</summary>
    int PetIndex;

    /// <summary>The stage shown, from 0.</summary>
    int lvUpIndex;

    /// <summary>A slide is under way.</summary>
    bool chaning;

    /// <summary>The picture of the models, at full or at half colour: the stand draws it itself.</summary>
    WarriorStand petImage => PetAtTran;

    Puppet Shown => pets[PetIndex][lvUpIndex];

    public void LoadAllPet()
    {
        PetIndex = studentData.GetPetTpye();
        pets = [.. Enumerable.Range(0, studentData.PetCount).Select(LoadStages)];
        petName.Text = studentData.getPetName(PetIndex);

        Puppet[] LoadStages(int pet) =>
            [.. Enumerable.Range(1, Stages).Select(stage => PetAtTran.Load(studentData.loadAllPetName_noLv(pet) + stage))];
    }

    /// <summary>Slides the next or the previous warrior in.</summary>
    public void changeIndex(bool _add)
    {
        if (!chaning)
            StartRoutine(ChangePetInP(_add));
    }

    /// <summary>Shows another stage; one that the warrior has not reached is darkened, except in the first choice.</summary>
    public void changePetStatus(int _lvType)
    {
        if (chaning || _lvType == lvUpIndex)
        {
            lvupButton.SetValueSilently(lvUpIndex);
            return;
        }
        Shown.Active = false;
        ShowStage(_lvType);
        if (petRoom.StartGame)
            return;
        var need = studentData.checkNowPetMode(PetIndex, _lvType);
        petImage.Darkened = need > 0 || ForSale;
        hintTex2.Text = need > 0 ? $"To unlock this stage your warrior needs to reach level {need}" : "";
    }

    /// <summary>Leaves the warrior alone on the stand at the stage it has reached, even if a slide was cut short.</summary>
    void setPetInCenter()
    {
        StopRoutines();
        chaning = false;
        foreach (var model in pets.SelectMany(stages => stages))
            PutAway(model);
        ShowReachedStage();
        petImage.Darkened = ForSale;
    }

    Routine ChangePetInP(bool add)
    {
        chaning = true;
        var outgoing = Shown;
        var side = add ? -1 : 1;
        hintTex2.Text = "";
        PetIndex = (PetIndex - side + studentData.PetCount) % studentData.PetCount;
        petName.Text = studentData.getPetName(PetIndex);
        ShowReachedStage();
        Shown.X = SlideDistance * side;
        while (Shown.X != 0)
        {
            yield return Wait.FixedStep;
            Shown.X = Motion.MoveTowards(Shown.X, 0, SlideStep);
            outgoing.X -= SlideStep * side;
        }
        petImage.Darkened = ForSale;
        PutAway(outgoing);
        yield return Wait.Seconds(PauseAfterSlide);
        chaning = false;
    }

    void ShowReachedStage() => ShowStage(studentData.petlevel(PetIndex) - 1);

    void ShowStage(int index)
    {
        lvUpIndex = index;
        lvupButton.SetValueSilently(index);
        Shown.Active = true;
    }

    static void PutAway(Node model) => model.Hidden().At(0, 0);
}
