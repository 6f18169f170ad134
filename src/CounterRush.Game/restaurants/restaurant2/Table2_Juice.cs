using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place's juice: item of the juice machine, served from a juice holder.</summary>
public class Table2_Juice : ReadyToServeItems
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table = null!;
    /// <summary>Glass fill pictures by stored juice-machine number.</summary>
    public Sprite?[] fillImages = [];
    /// <summary>The machine that poured this juice.</summary>
    public Table2_JuiceMachine? table2_juiceMachine;

    public override void upgradeItem()
    {
        var n = Prefs.GetInt(GameConstants.upgradeTable2DrinkMachine, 0);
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
        setDish(GameConstants.table2Juice, Restaurant2Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_2_DRINK);

    /// <summary>A juice in its holder is offered to the customers.</summary>
    public override void serveOrder()
    {
        if (!isReadyToOffer) return;
        findId();
        table.clickedOnItemForServing(gameObject);
    }

    /// <summary>The juice reached its customer: its holder is free and its machine pours the next one.</summary>
    public override void onServingAction()
    {
        isSentToCustomer = false;
        freeHolder();
        maker?.startMaker();
        GameObject.Destroy(gameObject);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table2DrinkToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
