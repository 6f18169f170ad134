using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place's holders: the shared holder, knowing its manager.</summary>
public class Table2_ReadyToServeItemHolder : ReadyToServeItemHolder
{
    public ReadyToServeItemHolderManager readyToServeItemHolderManager = null!;
}
