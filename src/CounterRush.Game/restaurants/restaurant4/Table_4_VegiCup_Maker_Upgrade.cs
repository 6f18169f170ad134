/*
 * Defines the veggie-cup machine upgrade by its stored timer, and keeps the picture and sprites
 * given to showProduct so that the base class can read them and handProductPicture can pass a
 * sprite on to the linked coins item.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>One more veggie-cup holder per step; veggie cups are made 2, then 3 s faster.</summary>
public class Table_4_VegiCup_Maker_Upgrade : Table_4_Upgrades
{
    public Table_4_Vegi_Cup_Coins_Upgrade? vegiCupCoinsUpgrade;
    public Image? upgradedVegiCups;
    public Sprite?[] upgradedVegiCupsImages = [];

    public override UpgradeSteps steps { get; } = new(
        new MachineUpgradeKind(GameConstants.upgradeTable4VegiCupMaker, e => e.TIMER_OF_TABLE_4_VEGI_CUP_MAKER, (e, v) => e.TIMER_OF_TABLE_4_VEGI_CUP_MAKER = v),
        88, (4300, 5600), (2, 3));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [91, 95];

    public override void showProduct(Image shown, Sprite?[] pictures)
    {
        upgradedVegiCups = shown;
        upgradedVegiCupsImages = pictures;
    }

    /// <summary>
    /// The first coins item in the window wins; if there is none the field becomes null and
    /// handProductPicture passes nothing on.
    /// </summary>
    public override void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) => vegiCupCoinsUpgrade = windowItems.OfType<Table_4_Vegi_Cup_Coins_Upgrade>().FirstOrDefault();

    protected override Image? productPicture => upgradedVegiCups;
    protected override Sprite?[] productPictures => upgradedVegiCupsImages;
    protected override void handProductPicture(Sprite? picture) => vegiCupCoinsUpgrade?.changeGlassUpgradeImages(picture);
}
