using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>One more sausage slot per step; sausages cook 2 s faster and burn 4 s later.</summary>
public class Table_3_Sausages_Fryer_Upgrade : Table_3_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new StoveUpgradeKind(GameConstants.unlockTable3SausagesFryer, e => e.TIMER_OF_COOKING_TABLE_3_SAUSAGES_FRYER, (e, v) => e.TIMER_OF_COOKING_TABLE_3_SAUSAGES_FRYER = v, e => e.TIMER_OF_BURNING_TABLE_3_SAUSAGES_FRYER, (e, v) => e.TIMER_OF_BURNING_TABLE_3_SAUSAGES_FRYER = v),
        44, (3300, 4400), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [46, 51];
}
