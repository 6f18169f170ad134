using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>One more skillet slot per step; French toast cooks 2 s faster and burns 4 s later.</summary>
public class Table_4_French_Toast_Skillet_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new StoveUpgradeKind(GameConstants.unlockTable4FrenchToastPan, e => e.TIMER_OF_COOKING_TABLE_4_TOAST_PAN, (e, v) => e.TIMER_OF_COOKING_TABLE_4_TOAST_PAN = v, e => e.TIMER_OF_BURNING_TABLE_4_TOAST_PAN, (e, v) => e.TIMER_OF_BURNING_TABLE_4_TOAST_PAN = v),
        83, (4100, 5400), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [88, 95];
}
