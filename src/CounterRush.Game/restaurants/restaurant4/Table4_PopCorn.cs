using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>A veggie cup: item of the veggie-cup oven, served from a veggie-cup holder.</summary>
public class Table4_PopCorn : ReadyToServeItems
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table4 = null!;

    public override void upgradeItem()
    {
        var n = Prefs.GetInt(GameConstants.upgradeTable4VegiCupMaker, 0);
        unlockNumber = n;
        var picture = GetComponent<Image>();
        if (picture is not null)
        {
            picture.sprite = pick(upgradeImages, n);
            picture.SetNativeSize();
        }
        servingImage = pick(upgradeTableImages, n);
        findId();
    }

    public override void findId() =>
        setDish(GameConstants.table4VegiCup, Restaurant4Definition.definition.number, GameEconomy.current.PRICE_OF_TABLE_4_VEGI_CUP);

    /// <summary>A veggie cup in its holder is offered to the customers.</summary>
    public override void serveOrder()
    {
        if (!isReadyToOffer) return;
        findId();
        table4.clickedOnItemForServing(gameObject);
    }

    /// <summary>The cup reached its customer: its holder is free. The oven waits for its next tap.</summary>
    public override void onServingAction()
    {
        isSentToCustomer = false;
        freeHolder();
        GameObject.Destroy(gameObject);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table4VegiCupClickedToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
