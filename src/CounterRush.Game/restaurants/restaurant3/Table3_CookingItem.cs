using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The raw items of the burger and hot-dog restaurant: tapped on the counter they go to a stove, cooked to a plate, burnt to the dustbin.</summary>
public class Table3_CookingItem : CookingItem
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapCookingItem(itemManager);
}
