using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// A glass of orange juice: it waits at the juicer that pressed it and is served by a tap on that
/// juicer or on the juice tap area; the glass itself takes no taps.
/// </summary>
public class Table4_Juice : ReadyToServeItems
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table = null!;
    /// <summary>Glass fill pictures by stored juicer number.</summary>
    public Sprite?[] fillImages = [];
    /// <summary>The juicer that pressed it.</summary>
    public Table4_JuiceMachine? table4_JuiceMachine;

    public override void upgradeItem()
    {
        var n = Prefs.GetInt(GameConstants.upgradeTable4OrangeJuicer, 0);
        unlockNumber = n;
        servingImage = pick(upgradeTableImages, n);
        var glass = GetComponent<Image>();
        if (glass is not null)
        {
            glass.sprite = pick(upgradeImages, n);
            glass.SetNativeSize();
        }
        var fill = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Image>() : null;
        if (fill is not null)
        {
            fill.sprite = pick(fillImages, n);
            fill.SetNativeSize();
        }
        findId();
    }

    public override void findId() =>
        setDish(GameConstants.table4Juice, Restaurant4Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_4_ORANGE_JUICE);

    /// <summary>A finished juice at its juicer is offered to the customers.</summary>
    public override void serveOrder()
    {
        if (!isClickable || !isItemReady || isSentToCustomer || isDestroyed) return;
        findId();
        table.clickedOnItemForServing(gameObject);
    }

    /// <summary>The juice reached its customer: its juicer presses the next one.</summary>
    public override void onServingAction()
    {
        isSentToCustomer = false;
        var juicer = table4_JuiceMachine;
        if (juicer is not null && juicer.table4_Juice == this) juicer.table4_Juice = null;
        GameObject.Destroy(gameObject);
        juicer?.startMaker();
    }

    /// <summary>Auto-serve: the juice offers itself; the juicer and the tap area still serve it when tapped.</summary>
    public override void autoServePowerUpisActive() => isAutoServeOn = true;

    /// <summary>The glass takes no taps of its own: the juicer and the tap area serve it.</summary>
    public override void OnTap(TapEvent tap) { }
}
