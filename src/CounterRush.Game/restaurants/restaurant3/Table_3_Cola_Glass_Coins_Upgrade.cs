using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>Cola pays 4, then 6 more coins.</summary>
public class Table_3_Cola_Glass_Coins_Upgrade : Table_3_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new CoinUpgradeKind(GameConstants.upgradeTable3ColaMachine, e => e.PRICE_OF_TABLE_3_COLA_DRINK, (e, v) => e.PRICE_OF_TABLE_3_COLA_DRINK = v),
        41, (3250, 4300), (4, 6));

    /// <summary>Takes the machine's product picture as this item's own.</summary>
    public void changeGlassUpgradeImages(Sprite? glass) => takeProductPicture(glass);
}
