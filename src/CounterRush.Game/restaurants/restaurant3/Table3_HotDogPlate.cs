using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// A hot-dog plate: from level 44 on, usable from its stored plate number. It takes the bun first,
/// then the sausage between the two halves, then hot sauce (slot 1).
/// </summary>
public class Table3_HotDogPlate : Table3_Plate
{
    /// <summary>Hot dogs come to the diner at level 44: before it no hot-dog plate opens, whatever is stored.</summary>
    public const int firstLevel = 44;

    public override void upgradeItems()
    {
        if (GameEconomy.current.levelNumber >= firstLevel)
        {
            if (Prefs.GetInt(GameConstants.unlockTable3HotDogPlate, 0) >= unlockedNumber) transform.parent?.gameObject.SetActive(true);
            refreshPlate(GameConstants.unlockTable3HotDogPlate, GameConstants.table3HotDogPlate);
        }
        nameOfItem = GameConstants.table3HotDogPlate;
    }

    public override void placeBunInPlate(GameObject[] buns)
    {
        base.placeBunInPlate(buns);
        plateManager.playTutorialForTable3();
    }

    /// <summary>
    /// Everything on the plate lies along it: the plate's items turn with their container, so an
    /// addition drops the turn it kept from the counter.
    /// </summary>
    public override void scalePlate(Item item)
    {
        if (parentOfItems is not null)
            for (var i = 0; i < parentOfItems.childCount; i++) parentOfItems.GetChild(i).localRotation = 0f;
        base.scalePlate(item);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table3LobsterPlateToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
