using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The breakfast bar's stove manager: toast goes to the first free toast pan, an egg to the first
/// free egg pan (each pan knows the one raw item it cooks), in pan order.
/// </summary>
public class Table4_StoveManager : StoveManager
{
}
