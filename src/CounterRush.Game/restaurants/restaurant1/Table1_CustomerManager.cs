using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The customer manager of restaurant 1's scene; it behaves exactly as the shared one.</summary>
public class Table1_CustomerManager : CustomerManager
{
}
