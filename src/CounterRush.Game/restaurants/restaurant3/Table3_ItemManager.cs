using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The diner's item manager: the shared hand-offs as they are, buns included.</summary>
public class Table3_ItemManager : ItemManager
{
}
