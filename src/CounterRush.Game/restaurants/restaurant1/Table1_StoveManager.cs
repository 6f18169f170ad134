using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's stove manager: the shared choice of stove as it is.</summary>
public class Table1_StoveManager : StoveManager
{
}
