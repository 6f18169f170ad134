/*
 * Advances the stored plate number, which each Table1_ChurrosPlate compares with its own
 * unlockedNumber to decide whether its place is shown.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>One more churros plate per step.</summary>
public class Table1_Churros_PlatesUpgrade : Table1_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PlateUpgradeKind(GameConstants.unlockTable1ChurrosPlates),
        UpgradeSteps.always, (500, 900), (0, 0), tutorial: (2, 20));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [2, 8];
}
