using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The stoves of the fried-chicken restaurant: chicken lands with a grilling sound.</summary>
public class Table2_Stove : RestaurantStove
{
    protected override void playLandingCue() => SoundManager.current.grillingSound(1f);
}
