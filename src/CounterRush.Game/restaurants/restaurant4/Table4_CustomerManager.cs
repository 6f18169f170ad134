using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The customer manager of restaurant 4's scene; it behaves exactly as the shared one.</summary>
public class Table4_CustomerManager : CustomerManager
{
}
