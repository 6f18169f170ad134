/*
 * Builds the breakfast bar's upgrade list once, as a single shared value, tying each entry to its
 * upgrade class through a type argument; the entry helpers come from the static import of
 * UpgradeCard.
 */
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using static CounterRush.Game.Progress.UpgradeCard;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The breakfast bar's upgrade window: its equipment first, then what it serves.</summary>
public static class Restaurant4UpgradeWindow
{
    /// <summary>
    /// List order carries the grouping: the first seven entries are equipment, the other nine food.
    /// Bread, orange juice and veggie cups each appear in both groups under the same key, such as
    /// "orange_juice", so only the type argument tells the juicer's upgrade from the juice's;
    /// swapping the two types would still compile.
    /// </summary>
    public static readonly UpgradeWindowContent content = new("Breakfast Upgrades", "panel_header_breakfast", Palette.accentBreakfast,
    [
        item<Table_4_Egg_Plate_Upgrade>("Egg Plates", plates),
        item<Table_4_French_Toast_Plate_Upgrade>("Toast Plates", plates),
        item<Table_4_Egg_Pan_Upgrade>("Egg Pan", station("pan")),
        item<Table_4_French_Toast_Skillet_Upgrade>("Toast Skillet", station("griddle")),
        machine<Table_4_Bread_Toaster_Upgrade>("Bread Toaster", "bread", station("toaster")),
        machine<Table_4_Orange_Juicer_Upgrade>("Orange Juicer", "orange_juice", station("orange_juicer")),
        machine<Table_4_VegiCup_Maker_Upgrade>("Veggie Cup Maker", "veggie_cup", station("oven")),
        item<Table_4_Bread_Upgrade>("Bread", "bread"),
        item<Table_4_Egg_Upgrade>("Eggs", "fried_egg"),
        item<Table_4_French_Toast_Upgrade>("French Toast", "french_toast"),
        item<Table_4_Banana_Upgrade>("Bananas", "banana"),
        item<Table_4_Maple_Syrup_Upgrade>("Maple Syrup", "sauce_bottle_maple"),
        item<Table_4_Bacon_Upgrade>("Bacon", "bacon"),
        item<Table_4_Avacado_Upgrade>("Avocado", "avocado"),
        item<Table_4_Orange_Juice_Coins_Upgrade>("Orange Juice", "orange_juice"),
        item<Table_4_Vegi_Cup_Coins_Upgrade>("Veggie Cups", "veggie_cup"),
    ]);
}
