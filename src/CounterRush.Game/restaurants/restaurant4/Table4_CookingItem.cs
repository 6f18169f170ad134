using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>The raw items of the breakfast restaurant: tapped on the counter they go to a stove, cooked to a plate, burnt to the dustbin.</summary>
public class Table4_CookingItem : CookingItem
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapCookingItem(itemManager);
}
