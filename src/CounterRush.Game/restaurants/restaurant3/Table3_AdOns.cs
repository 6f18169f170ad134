using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The add-ons of the burger and hot-dog restaurant: tapped while clickable, a copy under the ingredient goes to the plates, then the ingredient plays its tap animation.</summary>
public class Table3_AdOns : AdOns
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapCopyUnder(itemManager, animateAfter: true);
}
