using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The add-ons of the dessert café: tapped while clickable, the ingredient plays its tap animation, then a copy that ignores taps goes to the plates.</summary>
public class Table1_AdOns : AdOns
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapAnimatedThenCopy(itemManager);
}
