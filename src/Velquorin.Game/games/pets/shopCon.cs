namespace Velquorin.Game;

/// <summary>The food shop of the main menu.</summary>
sealed class shopCon : Component
{
    /// <summary>The colour of a total that the player cannot pay; light enough to read on the dark till.</summary>
    public static readonly Color TooDear = Colors.Rgb(0xFF6B5E);

    public readonly Label[] Foodprices_text = new Label[studentData.FoodKinds];
    public readonly Label[] FoodBuyCount_text = new Label[studentData.FoodKinds];
    public Label studentGold_text = null!;
    public Label allBuyGlod_Text = null!;

    /// <summary>The note that a press of "Buy" shows when the coins fall short, until the choice changes.</summary>
    public Node tooFewCoins = null!;

    readonly int[] FoodBuyCount = new int[studentData.FoodKinds];

    /// <summary>The player's coins when the shop opened, or after the last purchase.</summary>
    int studentGlod;

    /// <summary>The price of all that is chosen.</summary>
    int allCount => FoodBuyCount.Select((amount, food) => amount * gamedate.getFoodPrise(food)).Sum();

    /// <summary>What the upload watcher says of a successful upload while the shop is open.</summary>
    public string getEatFood() => "Purchased";

    /// <summary>Clears the choice and reads the coins.</summary>
    public void resetGold()
    {
        studentGlod = studentData.Coins;
        studentGold_text.Text = keyPadInput.SetDotInValue(studentGlod);
        for (var food = 0; food < studentData.FoodKinds; food++)
        {
            Foodprices_text[food].Text = keyPadInput.SetDotInValue(gamedate.getFoodPrise(food));
            Choose(food, 0);
        }
    }

    public void AddBuyCount(int _t) => Choose(_t, FoodBuyCount[_t] + 1);

    public void ReBuyCount(int _t) => Choose(_t, Math.Max(FoodBuyCount[_t] - 1, 0));

    /// <summary>Buys the choice if the coins suffice.</summary>
    public void buyFu()
    {
        if (studentGlod < allCount)
        {
            tooFewCoins.Active = true;
            Sounds.Wrong.Play(volume: 0.5f);
            return;
        }
        studentData.BuyFood(allCount, FoodBuyCount);
        resetGold();
    }

    public void closePanel()
    {
        UIGuide.ShowButton(true);
        Node.Active = false;
        Scenes.Find<mainUICon>()?.loadStandData();
    }

    protected override void OnEnabled() => resetGold();

    void Choose(int food, int amount)
    {
        FoodBuyCount[food] = amount;
        FoodBuyCount_text[food].Text = keyPadInput.SetDotInValue(amount);
        UpdateGold();
    }

    void UpdateGold()
    {
        allBuyGlod_Text.Text = keyPadInput.SetDotInValue(allCount);
        allBuyGlod_Text.Color = studentGlod < allCount ? TooDear : Colors.White;
        tooFewCoins.Active = false;
    }
}
