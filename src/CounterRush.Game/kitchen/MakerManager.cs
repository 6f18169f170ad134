using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// The counter's machines (drink machines and batch makers). The machines themselves do not exist in
/// the game yet; their finished items reach the holders through the level controller.
/// </summary>
public class MakerManager : Behaviour
{
    public Table table = null!;

    public virtual void upgradeMakers() =>
        Debug.Warn("MakerManager.upgradeMakers: there are no machines yet; no machine is refreshed from the stored upgrades.");

    public virtual void stopGame() =>
        Debug.Warn("MakerManager.stopGame: there are no machines yet; nothing to pause.");

    public virtual void resumeGame() =>
        Debug.Warn("MakerManager.resumeGame: there are no machines yet; nothing to resume.");

    public virtual void sendReadyToServeItemOnPosition(GameObject readyToServeItem) =>
        table.sendReadyToServeItemOnPosition(readyToServeItem);

    public virtual void activeInstantMaking() =>
        Debug.Warn("MakerManager.activeInstantMaking: there are no machines yet; instant making has nothing to switch on.");

    public virtual void autoServePowerUpisActive() =>
        Debug.Warn("MakerManager.autoServePowerUpisActive: there are no machines yet; no machine item is auto-served.");

    public virtual void serveReadyItems() =>
        Debug.Warn("MakerManager.serveReadyItems: there are no juice machines yet; no juice is offered.");

    public virtual void glassFilled() => table.glassFilled();
}
