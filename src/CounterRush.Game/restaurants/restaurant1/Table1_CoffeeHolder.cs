using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>A coffee holder: usable (and shown) from its stored coffee-machine number; grows the coffee on its way in.</summary>
public class Table1_CoffeeHolder : Table1_ReadyToServeItemHolder
{
    public const float coffeeScaleInHolder = 1.5f;

    public override void placeItemOnPosition(ReadyToServeItems item)
    {
        item.readyToServeItemHolder = this;
        item.transform.ScaleTo(coffeeScaleInHolder, reachingTime);
        base.placeItemOnPosition(item);
    }

    public override void upgradeHolders()
    {
        if (Prefs.GetInt(GameConstants.upgradeTable1CoffeeMachine, 0) < unlockNumber) return;
        isFree = true;
        isLocked = false;
        gameObject.SetActive(true);
    }
}
