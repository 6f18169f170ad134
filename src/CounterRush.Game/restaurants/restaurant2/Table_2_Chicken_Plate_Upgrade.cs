/*
 * Binds the upgrade to the stored plate number that Table2_ChickenPlate compares with each plate's
 * unlockedNumber, and recommends it from earlier levels.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>One more chicken plate per step.</summary>
public class Table_2_Chicken_Plate_Upgrade : Table_2_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PlateUpgradeKind(GameConstants.unlockTable2ChickenPlate),
        21, (700, 1300), (0, 0));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [23, 27];
}
