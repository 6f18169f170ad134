using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken restaurant's level controller: its machines offer their items before the plates and holders.</summary>
public class Table2 : Table
{
    public override void serveReadyItems()
    {
        makerManager.serveReadyItems();
        base.serveReadyItems();
    }
}
