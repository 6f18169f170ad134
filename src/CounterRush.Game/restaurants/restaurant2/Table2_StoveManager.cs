using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place's stove manager: the shared choice of fryer as it is.</summary>
public class Table2_StoveManager : StoveManager
{
}
