using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's holders: the shared holder as it is.</summary>
public class Table1_ReadyToServeItemHolder : ReadyToServeItemHolder
{
}
