/*
 * Defines the French-toast plate upgrade; Table4_ToastPlate passes the same key to refreshPlate,
 * but only above level 82, to decide whether it is usable.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>One more French-toast plate per step.</summary>
public class Table_4_French_Toast_Plate_Upgrade : Table_4_Upgrades
{
    public override UpgradeSteps steps { get; } = new(
        new PlateUpgradeKind(GameConstants.unlockTable4FrenchToastPlate),
        83, (3800, 4900), (0, 0));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [87, 94];
}
