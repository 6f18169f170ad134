using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The add-ons of the fried-chicken restaurant: tapped while clickable, a copy under the ingredient goes to the plates.</summary>
public class Table2_AdOns : AdOns
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapCopyUnder(itemManager, animateAfter: false);
}
