using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The stoves of the breakfast restaurant: items land without a sound of their own.</summary>
public class Table4_Stove : RestaurantStove
{
}
