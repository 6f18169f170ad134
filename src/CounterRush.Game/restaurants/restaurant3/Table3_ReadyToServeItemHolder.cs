using CounterRush.Engine;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The diner's holders: usable from the stored number of their machine on; until then they stand
/// on the counter behind a padlock.
/// </summary>
public class Table3_ReadyToServeItemHolder : ReadyToServeItemHolder
{
    /// <summary>The holder manager that routes items here.</summary>
    public ReadyToServeItemHolderManager? readyToServeItemHolderManager;
    /// <summary>The padlock shown while the holder is locked.</summary>
    public GameObject? lockOfHolder;

    /// <summary>Opens the holder once the machine's stored number (under <paramref name="machineKey"/>) reaches its own.</summary>
    protected void unlockFrom(string machineKey)
    {
        if (Prefs.GetInt(machineKey, 0) < unlockNumber)
        {
            lockOfHolder?.SetActive(isLocked);
            return;
        }
        isFree = itemInHolder is null;
        isLocked = false;
        lockOfHolder?.SetActive(false);
    }

    /// <summary>The item records this holder as its own, then travels in.</summary>
    public override void placeItemOnPosition(ReadyToServeItems item)
    {
        item.readyToServeItemHolder = this;
        base.placeItemOnPosition(item);
    }
}
