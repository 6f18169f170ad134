using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>A veggie cup: item of the veggie-cup oven, served from a veggie-cup holder.</summary>
public class Table4_PopCorn : HolderItem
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

    /// <summary>Offered through the restaurant's controller; once served, the holder is free and the maker waits for its next tap.</summary>
    protected override Table servingTable => table4;
    protected override string tapHintKey => GameConstants.table4VegiCupClickedToturial;
}
