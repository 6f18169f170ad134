using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's cupcake: item of the cupcake oven, served from a cupcake holder.</summary>
public class Table1_CupCake : ReadyToServeItems
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table1 = null!;

    public override void upgradeItem()
    {
        var n = Prefs.GetInt(GameConstants.upgradeTable1CupCakeMaker, 0);
        unlockNumber = n;
        var picture = GetComponent<Image>();
        if (picture is not null)
        {
            picture.sprite = pick(upgradeTableImages, n);
            picture.SetNativeSize();
        }
        servingImage = pick(upgradeImages, n);
        findId();
    }

    public override void findId() =>
        setDish(GameConstants.table1CupCake, Restaurant1Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_1_CUPCAKE);

    /// <summary>A cupcake in its holder is offered to the customers.</summary>
    public override void serveOrder()
    {
        if (!isReadyToOffer) return;
        findId();
        table1.clickedOnItemForServing(gameObject);
    }

    /// <summary>The cupcake reached its customer: its holder is free. The oven waits for its next tap.</summary>
    public override void onServingAction()
    {
        isSentToCustomer = false;
        freeHolder();
        GameObject.Destroy(gameObject);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table1CupCakeToturial + GameConstants.clickSuffix, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
