namespace CounterRush.Game.Restaurants;

/// <summary>
/// Facts about a restaurant's counter that its level data and its scene must agree on: how many
/// dishes a customer can order, the ordered list of station objects a level can switch on
/// ("Unlock Items" values are positions in it), when each of them comes and is introduced, and
/// when each dish may first be ordered. The level-designer table (tools/levels/levels.txt) states
/// the same facts; the level data test holds the shipped data to them and the scene builder lays
/// out from them.
/// </summary>
public sealed record RestaurantLayout
{
    /// <summary>Order slots of a customer: the most dishes one customer orders.</summary>
    public required int orderSlots { get; init; }

    /// <summary>
    /// Names of the station objects a level can switch on, by position. The controller stores
    /// "UnlockItemWithName_" + name for each, so these names are also store keys: never rename one.
    /// </summary>
    public required string[] unlockItemsbyLevel { get; init; }

    /// <summary>The level from which each station of <see cref="unlockItemsbyLevel"/> is on (its unlock level).</summary>
    public required int[] unlockItemLevels { get; init; }

    /// <summary>Levels whose new station is introduced one customer at a time.</summary>
    public required int[] unlockItemTutorialLevels { get; init; }

    /// <summary>The dishes of the restaurant.</summary>
    public required string[] dishes { get; init; }

    /// <summary>The first level at which each dish of <see cref="dishes"/> may be ordered.</summary>
    public required int[] dishFirstLevels { get; init; }

    /// <summary>The first level at which <paramref name="dishId"/> may be ordered, or -1 when it is not a dish of this restaurant.</summary>
    public int firstLevelOfDish(string dishId)
    {
        var i = Array.IndexOf(dishes, dishId);
        return i < 0 ? -1 : dishFirstLevels[i];
    }
}
