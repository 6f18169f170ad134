/*
 * Describes the cola machine's upgrade item: its timer steps, recommendation levels and product
 * picture. showProduct stores the picture and its sprites, linkProductCoins finds the cola coin
 * item in the same window, and handProductPicture passes a sprite on to that item through the
 * stored link.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>One more cola holder per step; cola is poured 2 s faster.</summary>
public class Table_3_Cola_Machine_Upgrade : Table_3_Upgrades
{
    public Table_3_Cola_Glass_Coins_Upgrade? colaCoinsUpgrade;
    public Image? upgradedGlasses;
    public Sprite?[] upgradedGlassesImages = [];

    /// <summary>
    /// The coin item is built with the same upgradeTable3ColaMachine constant, so changing it here
    /// alone would split the pair.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new MachineUpgradeKind(GameConstants.upgradeTable3ColaMachine, e => e.TIMER_OF_TABLE_3_COLA_MACHINE, (e, v) => e.TIMER_OF_TABLE_3_COLA_MACHINE = v),
        41, (3400, 4500), (2, 2));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [43, 50];

    public override void showProduct(Image shown, Sprite?[] pictures)
    {
        upgradedGlasses = shown;
        upgradedGlassesImages = pictures;
    }

    /// <summary>
    /// With no cola coin item in the window the link stays null, and handProductPicture then does
    /// nothing.
    /// </summary>
    public override void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) => colaCoinsUpgrade = windowItems.OfType<Table_3_Cola_Glass_Coins_Upgrade>().FirstOrDefault();

    protected override Image? productPicture => upgradedGlasses;
    protected override Sprite?[] productPictures => upgradedGlassesImages;
    protected override void handProductPicture(Sprite? picture) => colaCoinsUpgrade?.changeGlassUpgradeImages(picture);
}
