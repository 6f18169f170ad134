using CounterRush.Engine;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// The counter's machines: drink machines and batch makers. Fans the level's calls out to every
/// machine and hands finished items to the level controller, which passes them to the holders.
/// </summary>
public class MakerManager : Behaviour
{
    public Table table = null!;
    public Maker[] makers = [];

    public virtual void upgradeMakers()
    {
        foreach (var maker in makers) maker.upgradeItem();
    }

    public virtual void stopGame()
    {
        foreach (var maker in makers) maker.stopGame();
    }

    public virtual void resumeGame()
    {
        foreach (var maker in makers) maker.resumeGame();
    }

    public virtual void sendReadyToServeItemOnPosition(ReadyToServeItems readyToServeItem) =>
        table.sendReadyToServeItemOnPosition(readyToServeItem);

    /// <summary>The instant-cook boost: every later run takes no time.</summary>
    public virtual void activeInstantMaking()
    {
        foreach (var maker in makers) maker.instantMaking = true;
    }

    /// <summary>The auto-serve boost: every machine's later items are born serving themselves.</summary>
    public virtual void autoServePowerUpisActive()
    {
        foreach (var maker in makers) maker.autoServePowerUpisActive();
    }

    /// <summary>Offers what the juice machines hold (only the breakfast restaurant's juicer holds anything).</summary>
    public virtual void serveReadyItems()
    {
        foreach (var maker in makers) maker.serveReadyItems();
    }

    public virtual void glassFilled() => table.glassFilled();
}
