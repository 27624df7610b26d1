/*
 * Lays out the food shop and gives its controller, a shopCon, the labels and the note it writes
 * to. The out arguments and inline assignments fill those fields while the tree is built. They
 * must be filled before shopCon's OnEnabled runs, because resetGold then writes prices, amounts
 * and totals through them.
 */
namespace Velquorin.Game;

/// <summary>The market stall that covers the main menu while food is bought.</summary>
static class ShopPanel
{
    /// <summary>
    /// Shared by the till and the "Not enough coins" note, which sits 76 higher at -216, so both
    /// move together.
    /// </summary>
    const float CounterY = -292;

    /// <summary>The panel, hidden.</summary>
    public static Node Build()
    {
        var shop = new shopCon();
        var sign = Kit.Ribbon(Theme.Berry, 380, out var title);
        title.Text = "Food shop";
        return Kit.Page(Backdrops.Of("look/art/backdrop-shop"), shop,
            sign.At(0, 304),
            Kit.Close(shop.closePanel).At(572, 308),
            FoodCard.Row(24, food => FoodCard.Build(
                food, Arts.Coin, shop.ReBuyCount, shop.AddBuyCount, out shop.Foodprices_text[food], out shop.FoodBuyCount_text[food]))
                .At(0, -36),
            Kit.Panel(1116, 92,
                Kit.Stat(Theme.Gold, new Picture(Arts.Coin), "Your coins", out shop.studentGold_text, 240).At(-420, 0),
                Kit.Patch(Theme.Ink, 320, 64, 16).At(124, 0).With(
                    Kit.Strong("Total").Inked(Theme.Gold.Tint).Left().At(-140, 0),
                    shop.allBuyGlod_Text = Kit.Text("", Theme.KeySize).Right().Sized(170, 44).At(18, 0),
                    Kit.Picture(Arts.Coin, 34).At(130, 0)),
                Kit.Button(Theme.Berry, "Buy", shop.buyFu, Icons.Tick).Lettered(28).Sized(240, 64).OnKey(Key.Enter).At(420, 0))
                .At(0, CounterY),
            shop.tooFewCoins = Kit.Chip(Theme.Vermilion, "Not enough coins", Icons.Cross).At(420, CounterY + 76)
                .Hidden().WhenShown(note => note.Pop()))
            .Hidden();
    }
}
