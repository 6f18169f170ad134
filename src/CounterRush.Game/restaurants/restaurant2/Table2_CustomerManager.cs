using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The customer manager of restaurant 2's scene; it behaves exactly as the shared one.</summary>
public class Table2_CustomerManager : CustomerManager
{
}
