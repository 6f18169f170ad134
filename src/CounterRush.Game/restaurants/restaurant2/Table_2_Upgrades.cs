using CounterRush.Game.Progress;
namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>An upgrade item of the chicken restaurant: recommended from level 29 (step 1) and 34 (step 2) unless the item gives its own levels.</summary>
public class Table_2_Upgrades : UpgradeItems
{
    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [29, 34];
}
