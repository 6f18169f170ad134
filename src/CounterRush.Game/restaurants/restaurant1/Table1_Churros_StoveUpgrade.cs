using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>One more stove slot per step; churros cook 1 s faster and burn 3 s later.</summary>
public class Table1_Churros_StoveUpgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new StoveUpgradeKind(GameConstants.unlockTable1ChurrosStove, e => e.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE, (e, v) => e.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE = v, e => e.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE, (e, v) => e.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE = v),
        UpgradeSteps.always, (700, 1450), (1, 1), tutorial: (3, 18));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [3, 7];
}
