using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The burger restaurant's level controller: its machines offer their items before the plates and holders.</summary>
public class Table3 : Table
{
    public override void serveReadyItems()
    {
        makerManager.serveReadyItems();
        base.serveReadyItems();
    }
}
