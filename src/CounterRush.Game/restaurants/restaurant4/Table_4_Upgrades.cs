using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>An upgrade item of the breakfast restaurant: recommended from level 95 (step 1) and 108 (step 2) unless the item gives its own levels.</summary>
public class Table_4_Upgrades : UpgradeItems
{
    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [95, 108];
}
