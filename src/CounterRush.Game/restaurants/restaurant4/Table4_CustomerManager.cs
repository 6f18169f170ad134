using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The customer manager of restaurant 4's scene: as the shared one, and a customer who takes an
/// orange juice takes it off its juicer, so the juicer holds nothing while the glass flies.
/// </summary>
public class Table4_CustomerManager : CustomerManager
{
    public override void itemTaken(OrderServingScript item)
    {
        if (item is Table4_Juice { table4_JuiceMachine: { } juicer } juice && juicer.table4_Juice == juice) juicer.table4_Juice = null;
    }
}
