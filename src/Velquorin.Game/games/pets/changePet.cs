namespace Velquorin.Game;

/// <summary>The warrior panel: a new player's first choice, and later the switch to another warrior or its purchase.</summary>
sealed partial class changePet : Component
{
    public Label petName = null!;

    /// <summary>The question of the confirmation panel.</summary>
    public Label hintText = null!;

    /// <summary>The hint line, which shows while it has a text.</summary>
    public Label hintTex2 = null!;

    /// <summary>The confirmation panel.</summary>
    public Node reApanel = null!;

    public Button Okbutton = null!;
    public Node canelbutton = null!;

    /// <summary>The confirmation panel's "No" and "Yes", and the one button that stands in their place when there is no choice.</summary>
    public Node answerButtons = null!;
    public Node closeButton = null!;

    /// <summary>The browsing controls.</summary>
    public Node selectButton = null!;

    /// <summary>The three stage buttons.</summary>
    public Tabs lvupButton = null!;

    /// <summary>Raised when a new player has confirmed the first warrior.</summary>
    public event Action? FirstChosen;

    /// <summary>The warrior shown is one that the player would have to buy.</summary>
    public bool ForSale => !petRoom.StartGame && studentData.getPetLv_No(PetIndex) == 0;

    /// <summary>Switches the panel to the first choice, which cannot be cancelled.</summary>
    public void SetStartGameOP()
    {
        Sounds.Tap.Play();
        Okbutton.X = 0;
        canelbutton.Active = false;
        hintTex2.Text = "Choose one warrior to be your avatar.";
    }

    /// <summary>The confirm button.</summary>
    public void setPet()
    {
        if (ForSale && studentData.Coins < gamedate.getPetPrise())
        {
            Ask($"You need {keyPadInput.SetDotInValue(gamedate.getPetPrise())} coins to use this warrior\n"
                + $"Your coins:{keyPadInput.SetDotInValue(studentData.Coins)}", answerable: false);
        }
        else if (ForSale)
        {
            Ask($"Use this warrior for {keyPadInput.SetDotInValue(gamedate.getPetPrise())} coins?");
        }
        else if (!petRoom.StartGame)
        {
            SwitchWarrior();
        }
        else if (selectButton.Active)
        {
            Ask($"Do you choose <{petName.Text}> to be your warrior?");
        }
        else
        {
            petRoom.StartGame = false;
            Scenes.Load(SceneIndex.Menu);
        }
    }

    /// <summary>The answer to the confirmation panel.</summary>
    public void starSelectpet(bool _yes)
    {
        if (!_yes)
            reApanel.Active = false;
        else if (petRoom.StartGame)
            TakeFirstWarrior();
        else if (!ForSale)
            SwitchWarrior();
        else if (studentData.buyPet(PetIndex))
            closePanel();
    }

    /// <summary>Starts the room again, with the warrior that is now current.</summary>
    public static void closePanel() => Scenes.Reload();

    /// <summary>Hides the panel without any change.</summary>
    public void ClosePanle2()
    {
        Node.Active = false;
        UIGuide.ShowButton(true);
    }

    protected override void OnEnabled()
    {
        hintTex2.Text = "";
        UIGuide.ShowButton(false);
        setPetInCenter();
    }

    void Ask(string question, bool answerable = true)
    {
        hintText.Text = question;
        answerButtons.Active = answerable;
        closeButton.Active = !answerable;
        reApanel.Active = true;
    }

    void SwitchWarrior()
    {
        studentData.setPetType(PetIndex);
        closePanel();
    }

    void TakeFirstWarrior()
    {
        studentData.setGamestartData(PetIndex);
        setPetInCenter();
        hintTex2.Text = $"Congratulations! {petName.Text} is your warrior now.\nYou can explore the world of Velquorin with!";
        Okbutton.Text = "Start";
        selectButton.Active = reApanel.Active = lvupButton.Active = false;
        setPetHappy();
        FirstChosen?.Invoke();
    }

    /// <summary>The cheer lasts a second and repeats until the scene changes.</summary>
    void setPetHappy() => Shown.Play(Act.Happy, fade: 0);
}
