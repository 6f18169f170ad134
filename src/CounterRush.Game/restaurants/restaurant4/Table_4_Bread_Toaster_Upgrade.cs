/*
 * Defines the toaster upgrade and passes the toaster's bread picture on to the bread price
 * upgrade. showProduct stores the picture and its variants, linkProductCoins finds the partner
 * item, and handProductPicture gives it the chosen sprite.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>One more bread holder per step; bread toasts 2 s faster.</summary>
public class Table_4_Bread_Toaster_Upgrade : Table_4_Upgrades
{
    public Table_4_Bread_Upgrade? breadUpgrade;
    public Image? upgradedBreads;
    public Sprite?[] upgradedBreadsImages = [];

    /// <summary>
    /// Table4_Toaster reads the same key and timer: stored number 1 makes 2 slices a run, and both
    /// steps together take 4 s off.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new MachineUpgradeKind(GameConstants.upgradeTable4BreadToaster, e => e.TIMER_OF_TABLE_4_BREAD_TOASTER, (e, v) => e.TIMER_OF_TABLE_4_BREAD_TOASTER = v),
        93, (4300, 5600), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [96, 100];

    public override void showProduct(Image shown, Sprite?[] pictures)
    {
        upgradedBreads = shown;
        upgradedBreadsImages = pictures;
    }

    /// <summary>
    /// Keeps the first bread upgrade in the window, or null; until one is linked,
    /// handProductPicture does nothing.
    /// </summary>
    public override void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) => breadUpgrade = windowItems.OfType<Table_4_Bread_Upgrade>().FirstOrDefault();

    protected override Image? productPicture => upgradedBreads;
    protected override Sprite?[] productPictures => upgradedBreadsImages;
    protected override void handProductPicture(Sprite? picture) => breadUpgrade?.changeBreadUpgradeImages(picture);
}
