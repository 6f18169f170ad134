using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The plates of the fried-chicken restaurant: dish IDs come from its recipes; taps go through its plate manager.</summary>
public class Table2_Plate : Plate
{
    public PlateManager plateManager = null!;

    public override void findId() =>
        idOfProduct = ProductsGame.current.findIdsOfTable2(orderNames);

    public override void placeMainItemInPlate(CookingItem item) => placeMainItem(item, appendPlateKey: true);

    /// <summary>A plate with its main item is offered to the customers; without one the tap is ignored.</summary>
    public override void serveOrder()
    {
        if (isMainItemPlaced) plateManager.clickedOnPlate(this);
    }

    /// <summary>Nobody wanted the plate: two such taps within half a second throw it away.</summary>
    public override void increaseDoubleTapCounter() => countTapTowardThrowAway(plateManager);
}
