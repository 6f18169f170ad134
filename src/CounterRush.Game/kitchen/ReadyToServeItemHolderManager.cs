using CounterRush.Engine;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// Owns the holders where finished machine items wait to be served and routes each finished item
/// to the first free holder of its kind, in scene order. Which holder is of which kind is the
/// restaurant's to say (<see cref="holdsKind"/>).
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

    /// <summary>
    /// Which holder takes which item. A counter with one kind of machine item lets every holder take
    /// it; a restaurant with several kinds gives each kind its own holders.
    /// </summary>
    public virtual bool holdsKind(ReadyToServeItemHolder holder, ReadyToServeItems item) => true;
}
