using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's coffee: item of the coffee machine, served from a coffee holder.</summary>
public class Table1_Coffee : ReadyToServeItems
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table = null!;
    /// <summary>Coffee-cup fill pictures by stored coffee-machine number.</summary>
    public Sprite?[] fillImages = [];

    public override void upgradeItem()
    {
        var n = Prefs.GetInt(GameConstants.upgradeTable1CoffeeMachine, 0);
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
        setDish(GameConstants.table1Coffee, Restaurant1Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_1_COFFEE);

    /// <summary>A coffee in its holder is offered to the customers.</summary>
    public override void serveOrder()
    {
        if (!isReadyToOffer) return;
        findId();
        table.clickedOnItemForServing(gameObject);
    }

    /// <summary>The coffee reached its customer: its holder is free and its machine pours the next one.</summary>
    public override void onServingAction()
    {
        isSentToCustomer = false;
        freeHolder();
        maker?.startMaker();
        GameObject.Destroy(gameObject);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table1CoffeeToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
