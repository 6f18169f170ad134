using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// Owns the restaurant's plates and routes each cooked item or add-on to the first plate that takes
/// it. Plate stations do not exist in the game yet, so every routing call finds no plate: cooked
/// items stay where they are and add-on copies are thrown away, as when every plate is full.
/// </summary>
public class PlateManager : Behaviour
{
    public Table table = null!;

    /// <summary>A finished plate was tapped: offer it to the customers through the level controller.</summary>
    public virtual void clickedOnPlate(GameObject plateClicked) => table.clickedOnItemForServing(plateClicked);

    public virtual void upgradePlates() =>
        Debug.Warn("PlateManager.upgradePlates: there are no plate stations yet; no plate is refreshed from the stored unlocks.");

    /// <summary>A cooked item wants a plate; with no plate free it stays on its stove.</summary>
    public virtual void placeCookingItemInPlate(GameObject item) =>
        Debug.Warn($"PlateManager.placeCookingItemInPlate: there are no plate stations yet; '{item.name}' stays where it is.");

    /// <summary>A copy of an add-on wants a plate; with no plate taking it the copy is destroyed.</summary>
    public virtual void adAdOn(GameObject item)
    {
        Debug.Warn($"PlateManager.adAdOn: there are no plate stations yet; the copy '{item.name}' is thrown away.");
        GameObject.Destroy(item);
    }

    /// <summary>The side-rule event of something thrown away, for the level controller.</summary>
    public virtual void itemIsInBin(int number) => table.setSideTargetStatus(number);

    public virtual void doFreePlates() =>
        Debug.Warn("PlateManager.doFreePlates: there are no plate stations yet; nothing to free.");

    public virtual void autoServePowerUpisActive() =>
        Debug.Warn("PlateManager.autoServePowerUpisActive: there are no plate stations yet; no plate is auto-served.");

    public virtual void serveReadyItems() =>
        Debug.Warn("PlateManager.serveReadyItems: there are no plate stations yet; no plate is offered.");

    public virtual void trashItem(GameObject item) => table.trashItem(item);

    /// <summary>Both halves of a bun want a plate; with no plate taking them both are destroyed.</summary>
    public void placeBunInPlate(GameObject[] items)
    {
        Debug.Warn("PlateManager.placeBunInPlate: there are no plate stations yet; the bun halves are thrown away.");
        foreach (var half in items) GameObject.Destroy(half);
    }
}
