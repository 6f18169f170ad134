using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A machine item that waits in its holder until the player taps it (a coffee, a juice, a cupcake):
/// the tap offers it to the customers through the level controller; once it reaches its customer
/// its holder is free and the item is gone. A drink's machine then pours the next one; a batch
/// maker waits for its next tap.
/// </summary>
public abstract class HolderItem : ReadyToServeItems
{
    /// <summary>The level controller the item is offered through.</summary>
    protected abstract Table servingTable { get; }

    /// <summary>The stored tutorial flag that, once 1, lets a tap on the item switch the hint off.</summary>
    protected abstract string tapHintKey { get; }

    /// <summary>Whether the machine the item came from starts again when the item has been served.</summary>
    protected virtual bool restartsMakerWhenServed => false;

    /// <summary>An item in its holder is offered to the customers.</summary>
    public override void serveOrder()
    {
        if (!isReadyToOffer) return;
        findId();
        servingTable.clickedOnItemForServing(gameObject);
    }

    /// <summary>The item reached its customer: its holder is free (and a drink's machine pours the next one).</summary>
    public override void onServingAction()
    {
        isSentToCustomer = false;
        freeHolder();
        if (restartsMakerWhenServed) maker?.startMaker();
        GameObject.Destroy(gameObject);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(tapHintKey, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
