using CounterRush.Engine;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// The restaurant's ingredients and raw items reach the rest of the kitchen through this manager and
/// the level controller.
/// </summary>
public class ItemManager : Behaviour
{
    public Table table = null!;

    /// <summary>The restaurant's ingredients and raw items.</summary>
    public Item[] items = [];

    public virtual void upgradeItems()
    {
        foreach (var item in items) item?.upgradeItems();
    }

    /// <summary>A copy of a raw item wants a stove.</summary>
    public virtual void assignMeatToStove(CookingItem item) => table.assignMeatToStove(item);

    /// <summary>A cooked item wants a plate.</summary>
    public virtual void placeMeatInPlate(CookingItem meat) => table.placeMeatInPLate(meat);

    public virtual void itemIsInBin(int number) => table.setSideTargetStatus(number);

    public virtual void instantCookPowerUp()
    {
        foreach (var item in items) item?.activeInstantCooking();
    }

    public virtual void activeInstantCooking()
    {
        foreach (var item in items) item?.activeInstantCooking();
    }

    /// <summary>A copy of an add-on wants a plate.</summary>
    public virtual void placeItemInPlate(Item item) => table.placeItemsInPlate(item);

    public virtual void trashItem(GameObject item) => table.trashItem(item);

    public virtual void placeBunInPlate(GameObject[] bun) => table.placeBunInPlate(bun);
}
