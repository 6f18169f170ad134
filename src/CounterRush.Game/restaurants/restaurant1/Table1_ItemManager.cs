using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's item manager: the shared hand-offs as they are.</summary>
public class Table1_ItemManager : ItemManager
{
}
