using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The breakfast bar's holders: the shared holder as it is.</summary>
public class Table4_ReadyToServeItemHolder : ReadyToServeItemHolder
{
}
