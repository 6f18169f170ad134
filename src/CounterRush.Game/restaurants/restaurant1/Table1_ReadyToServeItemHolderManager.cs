using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's holder manager: the shared routing as it is.</summary>
public class Table1_ReadyToServeItemHolderManager : ReadyToServeItemHolderManager
{
}
