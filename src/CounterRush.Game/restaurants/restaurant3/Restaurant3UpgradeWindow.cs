/*
 * Builds the diner's list of upgrade cards once, as static data that Restaurant3Definition passes
 * on as its upgradeWindow; each card ties an upgrade type to a title and a picture through the
 * helpers imported from UpgradeCard.
 */
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using static CounterRush.Game.Progress.UpgradeCard;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The diner's upgrade window: its equipment first, then what it serves.</summary>
public static class Restaurant3UpgradeWindow
{
    /// <summary>
    /// The type argument decides which upgrade a card stands for, so titles and pictures can change
    /// without touching it. Cola and fries each have two cards, one for the machine and one for the
    /// portion, with separate upgrade types.
    /// </summary>
    public static readonly UpgradeWindowContent content = new("Burger Upgrades", "panel_header_burgers", Palette.accentBurgers,
    [
        item<Table_3_PattyBun_Plate_Upgrade>("Burger Plates", plates),
        item<Table_3_HotDogBun_Plate_Upgrade>("Hot Dog Plates", plates),
        item<Table_3_Patty_Fryer_Upgrade>("Patty Grill", station("griddle")),
        item<Table_3_Sausages_Fryer_Upgrade>("Sausage Pan", station("pan")),
        machine<Table_3_Cola_Machine_Upgrade>("Cola Machine", "cola", station("cola_machine")),
        machine<Table_3_Fryer_Upgrade>("Fries Fryer", "french_fries", station("fryer")),
        item<Table_3_Patty_Upgrade>("Patties", "patty"),
        item<Table_3_Patty_Bun_Upgrade>("Burger Buns", "burger_bun"),
        item<Table_3_Sausages_Upgrade>("Sausages", "sausage"),
        item<Table_3_HotDog_Bun_Upgrade>("Hot Dog Buns", "hot_dog"),
        item<Table_3_Tomato_Upgrade>("Tomatoes", "tomato"),
        item<Table_3_Hot_Sauce_Upgrade>("Hot Sauce", "sauce_bottle_hot"),
        item<Table_3_Cheese_Upgrade>("Cheese", "cheese"),
        item<Table_3_Cola_Glass_Coins_Upgrade>("Cola", "cola"),
        item<Table_3_Fries_Coins_Upgrade>("Fries", "french_fries"),
    ]);
}
