/*
 * Sets up the hot-dog plate upgrade, replacing the inherited recommendation levels 54 and 69 with
 * 47 and 53.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>One more hot-dog plate per step.</summary>
public class Table_3_HotDogBun_Plate_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// Both amounts are 0 because a plate step changes no price or timer.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PlateUpgradeKind(GameConstants.unlockTable3HotDogPlate),
        44, (2950, 3950), (0, 0));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [47, 53];
}
