using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The plates of the dessert café: dish IDs come from its recipes; taps go through its plate manager.</summary>
public class Table1_Plate : Plate
{
    public PlateManager plateManager = null!;

    /// <summary>The plate's pictures, by stored unlock number.</summary>
    public Sprite?[] upgradeSprite = [];

    public override void findId() =>
        idOfProduct = ProductsGame.current.findIdsOfTable1(orderNames);

    public override void placeMainItemInPlate(CookingItem item) => placeMainItem(item, appendPlateKey: true);

    /// <summary>A plate with its main item is offered to the customers; without one the tap is ignored.</summary>
    public override void serveOrder()
    {
        if (isMainItemPlaced) plateManager.clickedOnPlate(this);
    }

    /// <summary>Nobody wanted the plate: two such taps within half a second throw it away.</summary>
    public override void increaseDoubleTapCounter() => countTapTowardThrowAway(plateManager);
}
