/*
 * Ties the juice machine's stored number to its pouring time and passes the product picture to the
 * juice coins item. The same number unlocks juice holders in Table2_JuiceHolder. showProduct
 * supplies the pictures and linkProductCoins finds the receiver, so both must run before
 * handProductPicture can have an effect.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>One more juice holder per step; juice is made 2 s faster.</summary>
public class Table_2_Juice_Machine_Upgrade : Table_2_Upgrades
{
    public Table_2_Juice_Coins_Upgrade? juiceCoinsUpgrade;
    public Image? upgradedGlasses;
    public Sprite?[] upgradedGlassesImages = [];

    public override UpgradeSteps steps { get; } = new(
        new MachineUpgradeKind(GameConstants.upgradeTable2DrinkMachine, e => e.TIMER_OF_TABLE_2_JUICE_MACHINE, (e, v) => e.TIMER_OF_TABLE_2_JUICE_MACHINE = v),
        21, (1500, 2700), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [23, 28];

    public override void showProduct(Image shown, Sprite?[] pictures)
    {
        upgradedGlasses = shown;
        upgradedGlassesImages = pictures;
    }

    /// <summary>
    /// Stays null when the window has no juice coins item, and handProductPicture then does
    /// nothing.
    /// </summary>
    public override void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) => juiceCoinsUpgrade = windowItems.OfType<Table_2_Juice_Coins_Upgrade>().FirstOrDefault();

    protected override Image? productPicture => upgradedGlasses;
    protected override Sprite?[] productPictures => upgradedGlassesImages;
    protected override void handProductPicture(Sprite? picture) => juiceCoinsUpgrade?.changeGlassUpgradeImages(picture);
}
