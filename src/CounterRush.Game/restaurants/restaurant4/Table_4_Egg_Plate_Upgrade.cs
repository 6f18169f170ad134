/*
 * Defines the egg plate upgrade, which works through the stored plate number alone: no economy
 * value is passed and both amounts are 0.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>One more egg plate per step.</summary>
public class Table_4_Egg_Plate_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PlateUpgradeKind(GameConstants.unlockTable4EggPlate),
        81, (3500, 4600), (0, 0));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [84, 91];
}
