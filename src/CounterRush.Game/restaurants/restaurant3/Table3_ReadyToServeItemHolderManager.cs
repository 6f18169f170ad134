using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The diner's holder manager: fries wait in the fries holders, cola in the cola holders; anything else as the shared rule has it.</summary>
public class Table3_ReadyToServeItemHolderManager : ReadyToServeItemHolderManager
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table = null!;

    public override bool holdsKind(ReadyToServeItemHolder holder, ReadyToServeItems item) => item switch
    {
        Table3_Fries => holder is Table3_FriesHolder,
        Table3_Juice => holder is Table3_JuiceHolder,
        _ => base.holdsKind(holder, item),
    };
}
