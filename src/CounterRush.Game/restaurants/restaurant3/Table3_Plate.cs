using CounterRush.Engine;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The plates of the burger and hot-dog restaurant: dish IDs come from its recipes; taps go through its plate manager.</summary>
public class Table3_Plate : Plate
{
    public PlateManager plateManager = null!;

    /// <summary>Whether the bun lies on the plate; the main item goes on top of it.</summary>
    public bool isBunPlaced;

    public override bool takesBun => true;

    public override bool hasBun => isBunPlaced;

    public override void findId() =>
        idOfProduct = ProductsGame.current.findIdsOfTable3(orderNames);

    /// <summary>The plate's own key came with the bun, so the main item adds only itself.</summary>
    public override void placeMainItemInPlate(CookingItem item) => placeMainItem(item, appendPlateKey: false);

    /// <summary>
    /// Both halves of a bun land on the plate: the plate's own key is added, then each half in turn
    /// goes to the plate and is added to the dish.
    /// </summary>
    public override void placeBunInPlate(GameObject[] buns)
    {
        isBunPlaced = true;
        orderNames.Add(nameOfItem);
        foreach (var half in buns)
        {
            if (half is null || half.isDestroyed) continue;
            stopTaps(half);
            putOnPlate(half);
            if (half.GetComponent<Item>() is { } item) scalePlate(item);
        }
    }

    public override void doFreePlates()
    {
        base.doFreePlates();
        isBunPlaced = false;
    }

    /// <summary>A plate with its main item is offered to the customers; without one the tap is ignored.</summary>
    public override void serveOrder()
    {
        if (isMainItemPlaced) plateManager.clickedOnPlate(this);
    }

    /// <summary>Nobody wanted the plate: two such taps within half a second throw it away.</summary>
    public override void increaseDoubleTapCounter() => countTapTowardThrowAway(plateManager);
}
