using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>Bread pays 5, then 4 more coins.</summary>
public class Table_4_Bread_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PriceUpgradeKind(GameConstants.upgradedTable4Bread, e => e.PRICE_OF_TABLE_4_BREAD, (e, v) => e.PRICE_OF_TABLE_4_BREAD = v),
        93, (3800, 5100), (5, 4));

    /// <summary>Takes the toaster's bread picture as this item's own.</summary>
    public void changeBreadUpgradeImages(Sprite? bread) => takeProductPicture(bread);
}
