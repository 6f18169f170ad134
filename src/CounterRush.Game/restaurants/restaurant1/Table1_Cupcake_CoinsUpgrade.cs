using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>Cupcakes pay 2 more coins per step.</summary>
public class Table1_Cupcake_CoinsUpgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new CoinUpgradeKind(GameConstants.upgradeTable1CupCakeMaker, e => e.PRICE_OF_TABLE_1_CUPCAKE, (e, v) => e.PRICE_OF_TABLE_1_CUPCAKE = v),
        3, (800, 1450), (2, 2));

    /// <summary>Takes the machine's product picture as this item's own.</summary>
    public void changeGlassUpgradeImages(Sprite? glass) => takeProductPicture(glass);
}
