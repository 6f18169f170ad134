using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>Veggie cups pay 4 more coins per step.</summary>
public class Table_4_Vegi_Cup_Coins_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new CoinUpgradeKind(GameConstants.upgradeTable4VegiCup, e => e.PRICE_OF_TABLE_4_VEGI_CUP, (e, v) => e.PRICE_OF_TABLE_4_VEGI_CUP = v),
        88, (4200, 5500), (4, 4));

    /// <summary>Takes the machine's product picture as this item's own.</summary>
    public void changeGlassUpgradeImages(Sprite? glass) => takeProductPicture(glass);
}
