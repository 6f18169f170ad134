using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The diner's cola: item of the cola machine, served from a cola holder.</summary>
public class Table3_Juice : ReadyToServeItems
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table = null!;
    /// <summary>Cup fill pictures by stored cola-machine number.</summary>
    public Sprite?[] fillImages = [];
    /// <summary>The machine that pours it.</summary>
    public Table3_JuiceMachine? table3_juiceMachine;

    public override void upgradeItem()
    {
        var n = Prefs.GetInt(GameConstants.upgradeTable3ColaMachine, 0);
        unlockNumber = n;
        servingImage = pick(upgradeTableImages, n);
        var cup = GetComponent<Image>();
        if (cup is not null)
        {
            cup.sprite = pick(upgradeImages, n);
            cup.SetNativeSize();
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
        setDish(GameConstants.table3ColaGlass, Restaurant3Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_3_COLA_DRINK);

    /// <summary>A cola in its holder is offered to the customers.</summary>
    public override void serveOrder()
    {
        if (!isReadyToOffer) return;
        findId();
        table.clickedOnItemForServing(gameObject);
    }

    /// <summary>The cola reached its customer: its holder is free and its machine pours the next one.</summary>
    public override void onServingAction()
    {
        isSentToCustomer = false;
        freeHolder();
        maker?.startMaker();
        GameObject.Destroy(gameObject);
    }

    /// <summary>The diner's drink hint shares the fried-chicken restaurant's flag: once that hint was seen, this one goes too.</summary>
    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table3DrinkToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
