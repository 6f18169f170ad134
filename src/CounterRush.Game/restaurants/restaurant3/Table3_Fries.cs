using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The diner's fries: item of the fryer, served from a fries holder.</summary>
public class Table3_Fries : ReadyToServeItems
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table3 = null!;

    public override void upgradeItem()
    {
        var n = Prefs.GetInt(GameConstants.upgradeTable3Fryer, 0);
        unlockNumber = n;
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.sprite = pick(upgradeImages, n);
            image.SetNativeSize();
        }
        servingImage = pick(upgradeTableImages, n);
        findId();
    }

    public override void findId() =>
        setDish(GameConstants.table3Fries, Restaurant3Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_3_FRIES);

    /// <summary>Fries in their holder are offered to the customers.</summary>
    public override void serveOrder()
    {
        if (!isReadyToOffer) return;
        findId();
        table3.clickedOnItemForServing(gameObject);
    }

    /// <summary>The fries reached their customer: their holder is free. The fryer waits for its next tap.</summary>
    public override void onServingAction()
    {
        isSentToCustomer = false;
        freeHolder();
        GameObject.Destroy(gameObject);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table3VegiCupClickedToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
