using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The add-ons of the breakfast restaurant: tapped while clickable, the ingredient plays its tap animation, then a copy that ignores taps goes to the plates.</summary>
public class Table4_Adons : AdOns
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapAnimatedThenCopy(itemManager);
}
