using CounterRush.Engine;
using CounterRush.Engine.Tweening;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A place on the counter where one finished machine item waits to be served. It is taken when an
/// item starts travelling to it and freed when that item reaches a customer.
/// </summary>
public class ReadyToServeItemHolder : Behaviour
{
    public bool isFree;
    public bool isLocked;
    /// <summary>The stored machine number from which the holder is usable.</summary>
    public int unlockNumber;
    /// <summary>Seconds of each leg of the trip into the holder.</summary>
    public float reachingTime;
    public bool isAutoServeOn;
    /// <summary>The item in the holder, or none.</summary>
    public ReadyToServeItems? itemInHolder;
    /// <summary>The approach point [0] and the final place [1] of an arriving item.</summary>
    public Transform[] positionOfItem = [];

    /// <summary>Whether an item has settled in the holder and can be tapped there (what a hint on the holder waits for).</summary>
    public virtual bool isHoldingItem => itemInHolder is not null;

    /// <summary>
    /// Takes <paramref name="item"/>: it travels under the holder's parent to the approach point, then to
    /// its place, and becomes the holder's child and item; with auto-serve on it is offered at once.
    /// </summary>
    public virtual void placeItemOnPosition(ReadyToServeItems item)
    {
        isFree = false;
        item.transform.SetParent(transform.parent);
        var approach = positionOfItem.Length > 0 ? positionOfItem[0] : transform;
        var place = positionOfItem.Length > 1 ? positionOfItem[1] : transform;
        item.transform.MoveTo(approach.position, reachingTime).OnComplete(() =>
            item.transform.MoveTo(place.position, reachingTime).OnComplete(() =>
            {
                if (item.isDestroyed) return;
                item.transform.SetParent(transform);
                itemInHolder = item;
                if (isAutoServeOn) item.serveOrderAuto();
            }));
    }

    /// <summary>Auto-serve: the holder offers every item that arrives, and so does the item it holds now.</summary>
    public virtual void autoServePowerUpisActive()
    {
        isAutoServeOn = true;
        itemInHolder?.autoServePowerUpisActive();
    }

    /// <summary>Offers the held item again (auto-serve).</summary>
    public virtual void serveItemInHolders() => itemInHolder?.serveOrderAuto();

    /// <summary>Unlocks the holder from its machine's stored number; the restaurant holders give the rule.</summary>
    public virtual void upgradeHolders() { }

    /// <summary>The item <paramref name="item"/> has left for good (served or thrown away): the holder is free again.</summary>
    public void freeHolder(ReadyToServeItems item)
    {
        if (itemInHolder is not null && itemInHolder != item) return;
        itemInHolder = null;
        isFree = true;
    }
}
