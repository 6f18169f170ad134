using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The breakfast bar's item manager: the shared hand-offs as they are.</summary>
public class Table4_ItemManager : ItemManager
{
}
