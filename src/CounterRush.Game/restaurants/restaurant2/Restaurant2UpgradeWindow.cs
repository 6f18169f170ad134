/*
 * Lists the rows of the chicken restaurant's upgrade window, each tying an upgrade class to its
 * label and picture. The juice machine and juice coins are separate rows, yet
 * Table_2_Juice_Machine_Upgrade searches the window's items for Table_2_Juice_Coins_Upgrade to
 * pass its picture on, so without the Juice row that picture goes nowhere.
 */
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using static CounterRush.Game.Progress.UpgradeCard;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place's upgrade window: its equipment first, then what it serves.</summary>
public static class Restaurant2UpgradeWindow
{
    public static readonly UpgradeWindowContent content = new("Chicken Upgrades", "panel_header_chicken", Palette.accentChicken,
    [
        item<Table_2_Chicken_Plate_Upgrade>("Chicken Plates", plates),
        item<Table_2_Chicken_Fryer_Upgrade>("Chicken Fryer", station("fryer")),
        machine<Table_2_Juice_Machine_Upgrade>("Juice Machine", "juice_glass", station("juice_machine")),
        item<Table_2_Chicken_Upgrade>("Chicken", "chicken_leg"),
        item<Table_2_Tomato_Upgrade>("Tomatoes", "tomato"),
        item<Table_2_Lettuce_Upgrade>("Lettuce", "lettuce"),
        item<Table_2_Sauce_1_Upgrade>("Hot Sauce", "sauce_bottle_hot"),
        item<Table_2_Sauce_2_Upgrade>("Garlic Sauce", "sauce_bottle_garlic"),
        item<Table_2_Juice_Coins_Upgrade>("Juice", "juice_glass"),
    ]);
}
