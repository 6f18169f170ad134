namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// Facts about restaurant 1 that the level data and the restaurant scene must agree on: which
/// levels it covers, how many dishes a customer can order, the ordered list of station objects a
/// level can switch on ("Unlock Items" values are positions in it) and when each dish may first be
/// ordered. The level-designer table (tools/levels/levels.txt) states the same facts; the level
/// data test holds the shipped data to this class, and the scene builder lays out from it.
/// </summary>
public static class Table1_Layout
{
    /// <summary>The restaurant number, "GP_NO" of its levels.</summary>
    public const int restaurantNumber = 0;

    public const int firstLevel = 1;
    public const int lastLevel = 20;

    /// <summary>The restaurant's introductory level: one customer at a time on its first sub-level.</summary>
    public const int tutorialLevel = 1;

    /// <summary>Order slots of a customer: the most dishes one customer orders.</summary>
    public const int orderSlots = 3;

    /// <summary>
    /// Names of the station objects a level can switch on, by position. The controller stores
    /// "UnlockItemWithName_" + name for each, so these names are also store keys: never rename one.
    /// </summary>
    public static readonly string[] unlockItemsbyLevel = ["Coffee Machine", "Cupcake Oven", "Berries", "Sauce 1", "Sauce 2"];

    /// <summary>The level from which each station of <see cref="unlockItemsbyLevel"/> is on (its unlock level).</summary>
    public static readonly int[] unlockItemLevels = [2, 3, 6, 9, 13];

    /// <summary>Levels whose new station is introduced one customer at a time.</summary>
    public static readonly int[] unlockItemTutorialLevels = [2, 3, 6, 9, 13];

    /// <summary>The dishes of the restaurant.</summary>
    public static readonly string[] dishes = ["T1_A1", "T1_A2", "T1_A3", "T1_A4", "T1_A5", "T1_B1", "T1_C1"];

    /// <summary>The first level at which each dish of <see cref="dishes"/> may be ordered.</summary>
    public static readonly int[] dishFirstLevels = [1, 1, 6, 9, 13, 3, 2];

    /// <summary>The first level at which <paramref name="dishId"/> may be ordered, or -1 when it is not a dish of this restaurant.</summary>
    public static int firstLevelOfDish(string dishId)
    {
        var i = Array.IndexOf(dishes, dishId);
        return i < 0 ? -1 : dishFirstLevels[i];
    }
}
