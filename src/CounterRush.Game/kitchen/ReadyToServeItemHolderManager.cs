using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// Owns the holders where finished machine items wait to be served. The holders themselves do not
/// exist in the game yet, so a finished item finds no free holder and is destroyed, as when all are full.
/// </summary>
public class ReadyToServeItemHolderManager : Behaviour
{
    public virtual void upgradeHolders() =>
        Debug.Warn("ReadyToServeItemHolderManager.upgradeHolders: there are no holders yet; none is unlocked from the stored upgrades.");

    public virtual void sendReadyToServeItemOnPosition(GameObject readyToServeItem)
    {
        Debug.Warn($"ReadyToServeItemHolderManager.sendReadyToServeItemOnPosition: there are no holders yet; '{readyToServeItem.name}' is thrown away.");
        GameObject.Destroy(readyToServeItem);
    }

    public virtual void autoServePowerUpisActive() =>
        Debug.Warn("ReadyToServeItemHolderManager.autoServePowerUpisActive: there are no holders yet; no held item is auto-served.");

    public virtual void serveItemsInHolder() =>
        Debug.Warn("ReadyToServeItemHolderManager.serveItemsInHolder: there are no holders yet; no held item is offered.");

    /// <summary>A filled glass needs nothing from the holders; the hook exists for the restaurants.</summary>
    public virtual void glassFilled() { }
}
