/*
 * Defines the juicer upgrade and passes the juicer's glass picture on to the juice coins upgrade.
 * showProduct stores the picture and its variants, linkProductCoins finds the partner item, and
 * handProductPicture gives it the chosen sprite.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>One more juice holder per step; orange juice is pressed 2 s faster.</summary>
public class Table_4_Orange_Juicer_Upgrade : Table_4_Upgrades
{
    public Table_4_Orange_Juice_Coins_Upgrade? orangeJuiceCoinsUpgrade;
    public Image? upgradedGlasses;
    public Sprite?[] upgradedGlassesImages = [];

    /// <summary>
    /// Table_4_Orange_Juice_Coins_Upgrade is built on this same key, so a change of key here must
    /// be made there too. Both steps together take 4 s off the pressing time.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new MachineUpgradeKind(GameConstants.upgradeTable4OrangeJuicer, e => e.TIMER_OF_TABLE_4_ORANGE_JUICER, (e, v) => e.TIMER_OF_TABLE_4_ORANGE_JUICER = v),
        81, (4200, 5400), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [85, 92];

    public override void showProduct(Image shown, Sprite?[] pictures)
    {
        upgradedGlasses = shown;
        upgradedGlassesImages = pictures;
    }

    /// <summary>
    /// Keeps the first juice coins upgrade in the window, or null, in which case the picture is
    /// handed to nobody.
    /// </summary>
    public override void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) => orangeJuiceCoinsUpgrade = windowItems.OfType<Table_4_Orange_Juice_Coins_Upgrade>().FirstOrDefault();

    protected override Image? productPicture => upgradedGlasses;
    protected override Sprite?[] productPictures => upgradedGlassesImages;
    protected override void handProductPicture(Sprite? picture) => orangeJuiceCoinsUpgrade?.changeGlassUpgradeImages(picture);
}
