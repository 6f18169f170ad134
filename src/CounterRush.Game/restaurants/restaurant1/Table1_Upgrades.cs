using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>An upgrade item of the café: recommended from level 9 (step 1) and 14 (step 2) unless the item gives its own levels.</summary>
public class Table1_Upgrades : UpgradeItems
{
    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [9, 14];
}
