using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>One more pan slot per step; eggs fry 2 s faster and burn 4 s later.</summary>
public class Table_4_Egg_Pan_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new StoveUpgradeKind(GameConstants.unlockTable4EggPan, e => e.TIMER_OF_COOKING_TABLE_4_EGG_PAN, (e, v) => e.TIMER_OF_COOKING_TABLE_4_EGG_PAN = v, e => e.TIMER_OF_BURNING_TABLE_4_EGG_PAN, (e, v) => e.TIMER_OF_BURNING_TABLE_4_EGG_PAN = v),
        81, (4000, 5300), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [85, 92];
}
