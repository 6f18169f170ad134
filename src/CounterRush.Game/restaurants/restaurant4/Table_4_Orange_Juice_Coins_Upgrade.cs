using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>Orange juice pays 4 more coins per step.</summary>
public class Table_4_Orange_Juice_Coins_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new CoinUpgradeKind(GameConstants.upgradeTable4OrangeJuicer, e => e.PRICE_OF_TABLE_4_ORANGE_JUICE, (e, v) => e.PRICE_OF_TABLE_4_ORANGE_JUICE = v),
        81, (4400, 5500), (4, 4));

    /// <summary>Takes the machine's product picture as this item's own.</summary>
    public void changeGlassUpgradeImages(Sprite? glass) => takeProductPicture(glass);
}
