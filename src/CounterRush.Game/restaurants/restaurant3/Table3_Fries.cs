using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The diner's fries: item of the fryer, served from a fries holder.</summary>
public class Table3_Fries : HolderItem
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

    /// <summary>Offered through the restaurant's controller; once served, the holder is free and the maker waits for its next tap.</summary>
    protected override Table servingTable => table3;
    protected override string tapHintKey => GameConstants.table3VegiCupClickedToturial;
}
