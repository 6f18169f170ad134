/*
 * Describes the fryer's upgrade item, whose steps act on the fryer timer. The window's picture and
 * sprites arrive through showProduct, and linkProductCoins looks up the fries coin item, which
 * later receives the sprite given to handProductPicture.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>One more fries holder per step; fries are fried 2 s faster.</summary>
public class Table_3_Fryer_Upgrade : Table_3_Upgrades
{
    public Table_3_Fries_Coins_Upgrade? friesCoinsUpgrade;
    public Image? upgradedFries;
    public Sprite?[] upgradedFriesImages = [];

    /// <summary>
    /// The fries coin item uses the same upgradeTable3Fryer constant, so the two must change
    /// together.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new MachineUpgradeKind(GameConstants.upgradeTable3Fryer, e => e.TIMER_OF_TABLE_3_FRYER, (e, v) => e.TIMER_OF_TABLE_3_FRYER = v),
        60, (3450, 4500), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [61, 65];

    public override void showProduct(Image shown, Sprite?[] pictures)
    {
        upgradedFries = shown;
        upgradedFriesImages = pictures;
    }

    /// <summary>
    /// Takes the first fries coin item in the list, or null when there is none, which turns
    /// handProductPicture into a no-op.
    /// </summary>
    public override void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) => friesCoinsUpgrade = windowItems.OfType<Table_3_Fries_Coins_Upgrade>().FirstOrDefault();

    protected override Image? productPicture => upgradedFries;
    protected override Sprite?[] productPictures => upgradedFriesImages;
    protected override void handProductPicture(Sprite? picture) => friesCoinsUpgrade?.changeGlassUpgradeImages(picture);
}
