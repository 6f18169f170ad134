using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Fries pay 4, then 5 more coins.</summary>
public class Table_3_Fries_Coins_Upgrade : Table_3_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new CoinUpgradeKind(GameConstants.upgradeTable3Fryer, e => e.PRICE_OF_TABLE_3_FRIES, (e, v) => e.PRICE_OF_TABLE_3_FRIES = v),
        60, (3350, 4400), (4, 5));

    /// <summary>Takes the machine's product picture as this item's own.</summary>
    public void changeGlassUpgradeImages(Sprite? glass) => takeProductPicture(glass);
}
