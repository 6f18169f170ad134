using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The customer manager of restaurant 3's scene; it behaves exactly as the shared one.</summary>
public class Table3_CustomerManager : CustomerManager
{
}
