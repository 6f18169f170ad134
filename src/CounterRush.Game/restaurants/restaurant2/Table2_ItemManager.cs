using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place's item manager: the shared hand-offs as they are.</summary>
public class Table2_ItemManager : ItemManager
{
}
