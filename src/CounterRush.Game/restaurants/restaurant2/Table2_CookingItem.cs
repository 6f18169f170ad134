using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The raw items of the fried-chicken restaurant: tapped on the counter they go to a stove, cooked to a plate, burnt to the dustbin.</summary>
public class Table2_CookingItem : CookingItem
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapCookingItem(itemManager);
}
