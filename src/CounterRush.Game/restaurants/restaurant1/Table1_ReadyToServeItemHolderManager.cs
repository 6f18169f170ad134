using CounterRush.Game.Kitchen;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's holder manager: coffee waits in the coffee holders, cupcakes in the cupcake holders.</summary>
public class Table1_ReadyToServeItemHolderManager : ReadyToServeItemHolderManager
{
    public override bool holdsKind(ReadyToServeItemHolder holder, ReadyToServeItems item) => item switch
    {
        Table1_Coffee => holder is Table1_CoffeeHolder,
        Table1_CupCake => holder is Table1_CupcakeHolder,
        _ => false,
    };
}
