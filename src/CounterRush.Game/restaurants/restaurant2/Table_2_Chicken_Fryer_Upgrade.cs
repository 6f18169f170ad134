using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>One more fryer slot per step; chicken fries 2 s faster and burns 4 s later.</summary>
public class Table_2_Chicken_Fryer_Upgrade : Table_2_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new StoveUpgradeKind(GameConstants.upgradeTable2ChickenFryer, e => e.TIMER_OF_COOKING_TABLE_2_CHICKEN_FRYER, (e, v) => e.TIMER_OF_COOKING_TABLE_2_CHICKEN_FRYER = v, e => e.TIMER_OF_BURNING_TABLE_2_CHICKEN_FRYER, (e, v) => e.TIMER_OF_BURNING_TABLE_2_CHICKEN_FRYER = v),
        21, (1350, 2450), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [24, 28];
}
