using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's level controller: the shared behaviour as it is.</summary>
public class Table1 : Table
{
}
