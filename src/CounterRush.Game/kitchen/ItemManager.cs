using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// The restaurant's ingredients and raw items reach the rest of the kitchen through this manager and
/// the level controller. The ingredient stations themselves do not exist in the game yet.
/// </summary>
public class ItemManager : Behaviour
{
    public Table table = null!;

    public virtual void upgradeItems() =>
        Debug.Warn("ItemManager.upgradeItems: there are no ingredient stations yet; no price or picture is refreshed.");

    public virtual void assignMeatToStove(GameObject item) => table.assignMeatToStove(item);

    public virtual void placeMeatInPlate(GameObject meat) => table.placeMeatInPLate(meat);

    public virtual void itemIsInBin(int number) => table.setSideTargetStatus(number);

    public virtual void instantCookPowerUp() =>
        Debug.Warn("ItemManager.instantCookPowerUp: there are no ingredient stations yet; instant cooking has nothing to switch on.");

    public virtual void activeInstantCooking() =>
        Debug.Warn("ItemManager.activeInstantCooking: there are no ingredient stations yet; instant cooking has nothing to switch on.");

    public virtual void placeItemInPlate(GameObject item) => table.placeItemsInPlate(item);

    public virtual void trashItem(GameObject item) => table.trashItem(item);

    public virtual void placeBunInPlate(GameObject[] bun) => table.placeBunInPlate(bun);
}
