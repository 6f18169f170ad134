using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>Juice pays 3, then 4 more coins.</summary>
public class Table_2_Juice_Coins_Upgrade : Table_2_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new CoinUpgradeKind(GameConstants.upgradeTable2DrinkMachine, e => e.PRICE_OF_TABLE_2_DRINK, (e, v) => e.PRICE_OF_TABLE_2_DRINK = v),
        21, (1400, 2500), (3, 4));

    /// <summary>Takes the machine's product picture as this item's own.</summary>
    public void changeGlassUpgradeImages(Sprite? glass) => takeProductPicture(glass);
}
