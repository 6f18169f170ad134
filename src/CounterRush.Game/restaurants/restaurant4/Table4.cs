using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The breakfast restaurant's level controller: the orange juicers offer their juice before the
/// plates and holders, and a filled glass is reported to the holders.
/// </summary>
public class Table4 : Table
{
    public override void serveReadyItems()
    {
        makerManager.serveReadyItems();
        base.serveReadyItems();
    }

    public override void glassFilled() => readyToServeItemHolderManager.glassFilled();
}
