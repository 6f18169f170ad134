/*
 * Sets up the burger plate upgrade, recommended from levels 44 and 51 instead of the inherited 54
 * and 69.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>One more burger plate per step.</summary>
public class Table_3_PattyBun_Plate_Upgrade : Table_3_Upgrades
{
    /// <summary>
    /// The kind takes no price or timer accessors, so both amounts are 0.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new PlateUpgradeKind(GameConstants.unlockTable3PattyBunPlate),
        41, (3000, 4000), (0, 0));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [44, 51];
}
