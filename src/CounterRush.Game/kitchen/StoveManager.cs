using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// Owns the restaurant's stoves: picks the stove for a raw item and passes level-wide effects (boosts,
/// pause, upgrades) to every stove. Stove stations do not exist in the game yet, so no stove takes an
/// item and the copy sent to be cooked is destroyed, as when every stove is busy.
/// </summary>
public class StoveManager : Behaviour
{
    public Table table = null!;

    public virtual void placeItemOnStove(GameObject item)
    {
        Debug.Warn($"StoveManager.placeItemOnStove: there are no stoves yet; the copy '{item.name}' is thrown away.");
        GameObject.Destroy(item);
    }

    public virtual void noBurntPowerUp() =>
        Debug.Warn("StoveManager.noBurntPowerUp: there are no stoves yet; the no-burn boost has nothing to switch on.");

    public virtual void activeInstantCooking() =>
        Debug.Warn("StoveManager.activeInstantCooking: there are no stoves yet; instant cooking has nothing to switch on.");

    public virtual void upgradeStoves() =>
        Debug.Warn("StoveManager.upgradeStoves: there are no stoves yet; no stove is refreshed from the stored upgrades.");

    public virtual void stopGame() =>
        Debug.Warn("StoveManager.stopGame: there are no stoves yet; nothing to pause.");

    public virtual void resumeGame() =>
        Debug.Warn("StoveManager.resumeGame: there are no stoves yet; nothing to resume.");

    /// <summary>The side-rule event of a burnt item, for the level controller.</summary>
    public virtual void itemIsBurnt(int number) => table.setSideTargetStatus(number);

    public virtual void doFreeStoves() =>
        Debug.Warn("StoveManager.doFreeStoves: there are no stoves yet; nothing to free.");
}
