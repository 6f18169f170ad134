using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>A juice holder: usable (and shown) from its stored juice-machine number; tells the tutorial when a juice comes in.</summary>
public class Table2_JuiceHolder : Table2_ReadyToServeItemHolder
{
    public const string juiceClickSignal = "T2_D1_CLICK";

    public override void placeItemOnPosition(ReadyToServeItems item)
    {
        item.readyToServeItemHolder = this;
        Tutorial.instance?.sendIDForTutorial(juiceClickSignal);
        base.placeItemOnPosition(item);
    }

    public override void upgradeHolders()
    {
        if (Prefs.GetInt(GameConstants.upgradeTable2DrinkMachine, 0) < unlockNumber) return;
        isFree = itemInHolder is null; // a refresh never frees a holder under a juice
        isLocked = false;
        gameObject.SetActive(true);
    }
}
