using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>The add-ons of the fried-chicken restaurant: tapped while clickable, a copy under the ingredient goes to the plates.</summary>
public class Table2_AdOns : AdOns
{
    public ItemManager itemManager = null!;

    public override void OnTap(TapEvent tap) => tapCopyUnder(itemManager, animateAfter: false);
}
