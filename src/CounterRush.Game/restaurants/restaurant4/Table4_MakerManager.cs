using CounterRush.Engine;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The breakfast bar's machines: the shared fan-out, and the way the toaster's bread takes to the
/// bread holders (through the level controller, as every hand-off does).
/// </summary>
public class Table4_MakerManager : MakerManager
{
    /// <summary>A fresh slice of bread wants a bread holder.</summary>
    public virtual void sendBreadOnPosition(Table4_Bread bread)
    {
        if (table is Table4 breakfast)
        {
            breakfast.sendBreadOnPosition(bread);
            return;
        }
        Debug.Warn($"Table4_MakerManager: the level controller is a {table.GetType().Name}, not the breakfast bar's; the bread is gone.");
        GameObject.Destroy(bread.gameObject);
    }
}
