using CounterRush.Engine;
using CounterRush.Game.Levels;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The breakfast restaurant's level controller: the orange juicers offer their juice before the
/// plates and holders, a filled glass is reported to the holders, and the toaster's bread is
/// handed to the bread holders.
/// </summary>
public class Table4 : Table
{
    public override void serveReadyItems()
    {
        makerManager.serveReadyItems();
        base.serveReadyItems();
    }

    public override void glassFilled() => readyToServeItemHolderManager.glassFilled();

    /// <summary>A fresh slice of bread from the toaster wants a bread holder.</summary>
    public virtual void sendBreadOnPosition(Table4_Bread bread)
    {
        if (readyToServeItemHolderManager is Table4_ReadyToServeItemHolderManager holders)
        {
            holders.sendBreadOnPosition(bread);
            return;
        }
        Debug.Warn("Table4: the holder manager keeps no bread holders; the bread is gone.");
        GameObject.Destroy(bread.gameObject);
    }
}
