using CounterRush.Engine;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// Owns the holders where finished machine items wait to be served and routes each finished item
/// to the first free holder of its kind, in scene order.
/// </summary>
public class ReadyToServeItemHolderManager : Behaviour
{
    /// <summary>The holders, in scene order: this order decides which holder takes an item first.</summary>
    public ReadyToServeItemHolder[] readyToServeHolder = [];

    public virtual void upgradeHolders()
    {
        foreach (var holder in readyToServeHolder) holder.upgradeHolders();
    }

    /// <summary>Gives the item to the first free, unlocked holder of its kind; with none, the item is destroyed.</summary>
    public virtual void sendReadyToServeItemOnPosition(ReadyToServeItems readyToServeItem)
    {
        foreach (var holder in readyToServeHolder)
        {
            if (!holder.isFree || holder.isLocked || !holdsKind(holder, readyToServeItem)) continue;
            holder.placeItemOnPosition(readyToServeItem);
            return;
        }
        GameObject.Destroy(readyToServeItem.gameObject);
    }

    public virtual void autoServePowerUpisActive()
    {
        foreach (var holder in readyToServeHolder) holder.autoServePowerUpisActive();
    }

    public virtual void serveItemsInHolder()
    {
        foreach (var holder in readyToServeHolder) holder.serveItemInHolders();
    }

    /// <summary>A filled glass needs nothing from the holders; the hook exists for the restaurants.</summary>
    public virtual void glassFilled() { }

    /// <summary>Which holder takes which item: each machine item has its own kind of holder.</summary>
    public static bool holdsKind(ReadyToServeItemHolder holder, ReadyToServeItems item) => item switch
    {
        Table1_Coffee => holder is Table1_CoffeeHolder,
        Table1_CupCake => holder is Table1_CupcakeHolder,
        _ => false,
    };
}
