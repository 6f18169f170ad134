/*
 * Declares the café's upgrade window as data: title, header picture, accent colour and an ordered
 * list of cards, each binding an upgrade class to its label and picture. The two machine cards
 * also name a product picture, the same one their coin card further down uses.
 */
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using static CounterRush.Game.Progress.UpgradeCard;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's upgrade window. The equipment first: the tutorial's first purchases sit on the first page.</summary>
public static class Restaurant1UpgradeWindow
{
    /// <summary>
    /// Keep both coin cards listed: the machine upgrades find them by type among the window's items
    /// and otherwise have nobody to hand the product picture to.
    /// </summary>
    public static readonly UpgradeWindowContent content = new("Café Upgrades", "panel_header_cafe", Palette.accent,
    [
        item<Table1_Churros_PlatesUpgrade>("Churros Plates", plates),
        item<Table1_Churros_StoveUpgrade>("Churros Stove", station("stove")),
        machine<Table1_Coffe_MachineUpgrade>("Coffee Machine", "coffee_cup", station("coffee_machine")),
        machine<Table1_Cupcake_MakerUpgrade>("Cupcake Oven", "cupcake", station("cupcake_oven")),
        item<Table1_ChurrosUpgrade>("Churros", "churros"),
        item<Table1_StrawberriesUpgrade>("Strawberries", "strawberry"),
        item<Table1_BerriesUpgrade>("Blueberries", "blueberries"),
        item<Table1_Sauce_1Upgrade>("Chocolate Sauce", "sauce_bottle_chocolate"),
        item<Table1_Sauce_2Upgrade>("Caramel Sauce", "sauce_bottle_caramel"),
        item<Table1_Coffee_CoinsUpgrade>("Coffee", "coffee_cup"),
        item<Table1_Cupcake_CoinsUpgrade>("Cupcakes", "cupcake"),
    ]);
}
