using CounterRush.Engine;
using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The stoves of the breakfast restaurant: items land without a sound of their own (each pan plays its own as it heats).</summary>
public class Table4_Stove : RestaurantStove
{
    /// <summary>Burnt food looks it: the frying glow stops and the cooked picture takes <paramref name="tint"/>.</summary>
    protected void darken(Color tint)
    {
        if (itemOnStove is null) return;
        CookingItem.setFire(itemOnStove.gameObject, false); // the frying glow would warm the tint back up
        var picture = itemOnStove.cookedPicture;
        if (picture is not null) picture.color = tint with { a = picture.color.a };
    }
}
