/*
 * Drives the shop panel through its own methods and reads back its labels, the pupil's record and
 * the save flag. The constructor gives each test a fresh pupil, a reset loop and an open panel.
 * Foods are chosen first, and buyFu then settles the whole choice.
 */
namespace Velquorin.Game.Tests;

public class ShopTests
{
    readonly shopCon shop;

    public ShopTests()
    {
        Players.Pupil();
        Loop.Reset();
        shop = Scenes.Show(ShopPanel.Build()).Get<shopCon>()!;
        shop.Node.Active = true;
    }

    [Fact]
    public void ATotalAboveTheCoinsIsRedAndCannotBeBought()
    {
        for (var banana = 0; banana < 10; banana++)
            shop.AddBuyCount(4);
        shop.ReBuyCount(0);
        Assert.False(shop.tooFewCoins.Active);
        shop.buyFu();
        Loop.Advance(0.1);
        Assert.Equal(("6,000", shopCon.TooDear), (shop.allBuyGlod_Text.Text, shop.allBuyGlod_Text.Color));
        Assert.Equal((false, true), (netCheck.nowCheck, shop.tooFewCoins.Live));

        // Ten of food 4 came to 6,000, so each costs 600: 8 × 600 plus 200 for food 0 is 5,000,
        // exactly the coins held, which suffices.
        shop.ReBuyCount(4);
        shop.ReBuyCount(4);
        shop.AddBuyCount(0);
        Assert.Equal(("5,000", Colors.White, false), (shop.allBuyGlod_Text.Text, shop.allBuyGlod_Text.Color, shop.tooFewCoins.Active));
        shop.buyFu();

        Assert.Equal([11, 5, 3, 2, 8], studentData.getFoodCount());
        Assert.Equal(("0", "0", "0"), (shop.studentGold_text.Text, shop.allBuyGlod_Text.Text, shop.FoodBuyCount_text[4].Text));
    }

    [Fact]
    public void ClosingDropsTheChoiceAndAnEmptyPurchaseStillSaves()
    {
        shop.AddBuyCount(2);
        shop.closePanel();
        shop.Node.Active = true;
        shop.buyFu();

        Assert.Equal((5000, true), (studentData.Coins, netCheck.nowCheck));
    }
}
