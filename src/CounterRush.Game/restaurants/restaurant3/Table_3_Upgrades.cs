using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>An upgrade item of the burger restaurant: recommended from level 54 (step 1) and 69 (step 2) unless the item gives its own levels.</summary>
public class Table_3_Upgrades : UpgradeItems
{
    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [54, 69];
}
