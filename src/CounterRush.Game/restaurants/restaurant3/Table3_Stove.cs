using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The stoves of the burger and hot-dog restaurant: patties and sausages land with a grilling sound.</summary>
public class Table3_Stove : RestaurantStove
{
    protected override void playLandingCue() => SoundManager.current.grillingSound(1f);
}
