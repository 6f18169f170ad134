using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The raw items of the breakfast restaurant: tapped on the counter they go to a stove, cooked to a plate, burnt to the dustbin.</summary>
public class Table4_CookingItem : CookingItem
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapCookingItem(itemManager);
}
