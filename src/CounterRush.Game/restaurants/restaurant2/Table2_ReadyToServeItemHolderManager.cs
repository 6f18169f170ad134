using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place's holder manager: juice waits in the juice holders.</summary>
public class Table2_ReadyToServeItemHolderManager : ReadyToServeItemHolderManager
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table = null!;

    public override bool holdsKind(ReadyToServeItemHolder holder, ReadyToServeItems item) =>
        item is Table2_Juice && holder is Table2_JuiceHolder;
}
