using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>One more patty slot per step; patties cook 2 s faster and burn 4 s later.</summary>
public class Table_3_Patty_Fryer_Upgrade : Table_3_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new StoveUpgradeKind(GameConstants.unlockTable3PattyFryer, e => e.TIMER_OF_COOKING_TABLE_3_PATTY_FRYER, (e, v) => e.TIMER_OF_COOKING_TABLE_3_PATTY_FRYER = v, e => e.TIMER_OF_BURNING_TABLE_3_PATTY_FRYER, (e, v) => e.TIMER_OF_BURNING_TABLE_3_PATTY_FRYER = v),
        41, (3300, 4400), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [43, 50];
}
