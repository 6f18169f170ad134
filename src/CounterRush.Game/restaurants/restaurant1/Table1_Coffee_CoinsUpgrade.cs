using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>Coffee pays 2 more coins per step.</summary>
public class Table1_Coffee_CoinsUpgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new CoinUpgradeKind(GameConstants.upgradeTable1CoffeeMachine, e => e.PRICE_OF_TABLE_1_COFFEE, (e, v) => e.PRICE_OF_TABLE_1_COFFEE = v),
        UpgradeSteps.always, (750, 1350), (2, 2));

    /// <summary>Takes the machine's product picture as this item's own.</summary>
    public void changeGlassUpgradeImages(Sprite? glass) => takeProductPicture(glass);
}
