using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's cupcake: item of the cupcake oven, served from a cupcake holder; the oven waits for its next tap.</summary>
public class Table1_CupCake : HolderItem
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table1 = null!;

    protected override Table servingTable => table1;

    protected override string tapHintKey => GameConstants.table1CupCakeToturial + GameConstants.clickSuffix;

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
}
