using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// Owns the restaurant's stoves: picks the stove for a raw item (the first in <see cref="stoves"/>
/// order that is the right kind, free and unlocked) and passes level-wide effects (boosts, pause,
/// upgrades) to every stove.
/// </summary>
public class StoveManager : Behaviour
{
    public Table table = null!;

    /// <summary>The stoves in scene order; the first that can take an item gets it.</summary>
    public Stove[] stoves = [];

    /// <summary>A copy of a raw item wants a stove; with none free of its kind the copy is destroyed.</summary>
    public virtual void placeItemOnStove(CookingItem item)
    {
        foreach (var stove in stoves)
        {
            if (stove is null || !stove.canTake(item)) continue;
            SoundManager.current.itemTapSound(1f);
            stove.getItem(item);
            return;
        }
        GameObject.Destroy(item.gameObject);
    }

    public virtual void noBurntPowerUp()
    {
        foreach (var stove in stoves) if (stove is not null) stove.noBurnMode = true;
    }

    public virtual void activeInstantCooking()
    {
        foreach (var stove in stoves) if (stove is not null) stove.isInstantCook = true;
    }

    public virtual void upgradeStoves()
    {
        foreach (var stove in stoves) stove?.upgradeItems();
    }

    public virtual void stopGame()
    {
        foreach (var stove in stoves) stove?.stopGame();
    }

    public virtual void resumeGame()
    {
        foreach (var stove in stoves) stove?.resumeGame();
    }

    /// <summary>The side-rule event of a burnt item, for the level controller.</summary>
    public virtual void itemIsBurnt(int number) => table.setSideTargetStatus(number);

    public virtual void doFreeStoves()
    {
        foreach (var stove in stoves) stove?.doFreeStoves();
    }
}
