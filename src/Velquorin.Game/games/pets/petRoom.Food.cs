namespace Velquorin.Game;

// The food box.
sealed partial class petRoom
{
    const float EvolutionDelay = 0.5f;

    // What the level check after a meal answers.
    const int LevelGained = 1;
    const int StageGained = 2;

    public Node itemBox = null!;
    public Label foodAllExpText = null!;
    public readonly Label[] foodCountText = new Label[studentData.FoodKinds];
    public readonly Label[] foodExpText = new Label[studentData.FoodKinds];

    readonly int[] foodExp = [.. Enumerable.Range(0, studentData.FoodKinds).Select(gamedate.getFoodExp)];

    /// <summary>The stock of each food.</summary>
    int[] foodCount = [];

    /// <summary>The amount chosen of each food.</summary>
    int[] foodCount2 = [];

    /// <summary>Raised after a meal that brought the warrior a level.</summary>
    public event Action? LevelledUp;

    int foodAllExp => foodCount2.Zip(foodExp, (amount, experience) => amount * experience).Sum();

    public void OpenItemBox()
    {
        itemBox.Active = true;
        upFoodCountData();
        UIGuide.ShowButton(false);
    }

    public void closeItemBox()
    {
        itemBox.Active = false;
        UIGuide.ShowButton(true);
    }

    /// <summary>Chooses one more of a food, if the stock allows.</summary>
    public void StartFoodAdd(int _t)
    {
        if (foodCount2[_t] < foodCount[_t])
            foodCount2[_t]++;
        upFoodText();
    }

    /// <summary>Puts one of a food back.</summary>
    public void StartFoodRe(int _t)
    {
        if (foodCount2[_t] > 0)
            foodCount2[_t]--;
        upFoodText();
    }

    public void petEatFood()
    {
        if (foodAllExp <= 0)
            return;
        studentData.PetEatFood(foodAllExp, foodCount2);
        upFoodCountData();
        var evolve = studentData.checkPetLv();
        if (evolve == StageGained)
        {
            Log.Debug("evolve");
            CallAfter(EvolutionDelay, lateSetEvo);
        }
        else if (evolve == LevelGained)
        {
            Log.Debug("lvup");
            LevelledUp?.Invoke();
        }
        upPetDate();
        warrior.setHappy();
        closeItemBox();
    }

    void upFoodCountData()
    {
        foodCount = studentData.getFoodCount();
        foodCount2 = new int[studentData.FoodKinds];
        upFoodText();
    }

    void upFoodText()
    {
        for (var food = 0; food < studentData.FoodKinds; food++)
        {
            foodCountText[food].Text = $"{foodCount2[food]}/{foodCount[food]}";
            foodExpText[food].Text = foodExp[food].ToString();
        }
        foodAllExpText.Text = foodAllExp.ToString();
    }
}
